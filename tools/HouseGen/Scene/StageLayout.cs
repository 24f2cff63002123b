using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>Where the stage's parts sit on the 1080 x 1920 canvas (y down) and where the pictures lie in the panel grid.</summary>
public static class StageLayout
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    public const float TopBarHeight = 160;

    public const float RoomTop = 160;
    public const float RoomWidth = 1080;
    public const float RoomHeight = 1440;

    public const float BarTop = 1600;
    public const float BarHeight = 200;

    /// <summary>
    /// Rows of the panel grid are a whole canvas apart, so the pictures above and below the one in view lie off the
    /// canvas instead of showing through the top bar or under the inventory bar.
    /// </summary>
    public const float RowStride = CanvasHeight;

    public const float ColumnStride = RoomWidth;

    /// <summary>The cursor buttons, in picture pixels; things to tap stay out of them.</summary>
    public static readonly Area LeftCursor = new(20, 660, 120, 120);
    public static readonly Area RightCursor = new(940, 660, 120, 120);
    public static readonly Area UnderCursor = new(480, 1300, 120, 120);

    public static readonly Area Picture = new(0, 0, RoomWidth, RoomHeight);

    /// <summary>The top-left of a panel in the grid, in the panel root's coordinates.</summary>
    public static (float X, float Y) PanelAt(int row, int column) => (column * ColumnStride, row * RowStride);

    /// <summary>The panel root's local position that brings the panel at (row, column) into the room view.</summary>
    public static (float X, float Y) ViewPosition(int row, int column) => (-column * ColumnStride, RoomTop - row * RowStride);
}
