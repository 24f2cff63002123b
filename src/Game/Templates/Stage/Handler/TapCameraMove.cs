namespace Escape.Game;

/// <summary>A move spot: a tap moves the view to <see cref="MovePositionName"/>.</summary>
public class TapCameraMove : TapCollider
{
    public string MovePositionName = "";

    protected override void OnTap() => CameraManager.Instance?.ChangeCameraPosition(MovePositionName);
}
