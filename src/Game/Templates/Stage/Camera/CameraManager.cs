using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The viewpoint navigator: holds the viewpoint table and the current viewpoint name, and moves the view by
/// placing the panel root (all pictures side by side) at the target's position. A move plays the move sound of
/// the viewpoint being left, asks for the target's ambience and shows the cursors that lead somewhere.
/// </summary>
public class CameraManager : Component
{
    /// <summary>The start viewpoint when no conditional start applies.</summary>
    public const string DefaultStartPosition = "1_1_1";

    public List<CameraPositionData> cameraPositionDatas = new();

    public SceneObject? LeftCursor;
    public SceneObject? RightCursor;
    public SceneObject? UnderCursor;

    /// <summary>The panel root: its local position is the view.</summary>
    public SceneObject? Panels;

    /// <summary>条件付き初期カメラ位置（Boolがtrueなら採用）: conditional start viewpoints, first match wins.</summary>
    public List<ConditionalCameraStart> conditionalInitialPositions = new();

    private Dictionary<string, CameraPositionInfo> cameraPositions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CameraPositionInfo> _CameraPositionInfoes = new(StringComparer.Ordinal);

    /// <summary>The navigator created last. Never cleared: its current name and table outlive the stage.</summary>
    public static CameraManager? Instance { get; private set; }

    /// <summary>Whether the next move plays the move sound of the viewpoint being left; belongs to the run.</summary>
    public static bool PlayMoveSound { get; set; } = true;

    /// <summary>The current viewpoint; null after <see cref="ResetCurrentPositionName"/>.</summary>
    public string? CurrentPositionName { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        cameraPositions = _CameraPositionInfoes;
        for (var i = 0; i < cameraPositionDatas.Count; i++)
        {
            var data = cameraPositionDatas[i];
            if (data is null || string.IsNullOrEmpty(data.positionName))
            {
                Log.Error($"CameraManager {SceneObject.Path}: cameraPositionDatas[{i}] has no positionName; skipped.");
                continue;
            }
            // A later record of the same name replaces the earlier one.
            cameraPositions[data.positionName] = new CameraPositionInfo
            {
                Position = data.position,
                MoveNames = new MoveNames { Left = data.left, Right = data.right, Under = data.under },
                MoveSound = data.moveSound,
                AmbienceSound = data.ambienceSound,
                AmbienceSoundVolume = data.ambienceVolume,
            };
        }
        if (!Panels.Alive())
            Log.Error($"CameraManager {SceneObject.Path}: Panels is not set; moves will not change the view.");
        SetInitialCameraPosition(InitialCameraPosition());
    }

    protected override void OnStart()
    {
        AddCursorListener(LeftCursor, nameof(LeftCursor), names => names.Left);
        AddCursorListener(RightCursor, nameof(RightCursor), names => names.Right);
        AddCursorListener(UnderCursor, nameof(UnderCursor), names => names.Under);
    }

    /// <summary>Moves to a viewpoint; ignored while an event holds the gate. Bound to the cursors and the move spots.</summary>
    public void ChangeCameraPosition(string? positionName) => Move(positionName);

    /// <summary>
    /// The move of a cut-scene: passes the gate and plays no move sound. The gate is closed afterwards whatever it
    /// was: a cut-scene holds it, and a routine that had lost it to an overlapping one's end gets it back here.
    /// </summary>
    public void ChangeCameraPositionInCutScene(string? positionName)
    {
        var playMoveSound = PlayMoveSound;
        ControlTapObject.onGoingEvent = false;
        PlayMoveSound = false;
        try
        {
            // A refused name stores nothing; a none name leaves the move sound off, as a refused move always did.
            if (!Move(positionName) && positionName is not null)
                PlayMoveSound = playMoveSound;
        }
        finally
        {
            ControlTapObject.onGoingEvent = true;
        }
    }

    public void ResetCurrentPositionName()
    {
        CurrentPositionName = null;
        Log.Info("CameraManager: CurrentPositionName has been reset to null.");
    }

    public CameraPositionInfo? GetCameraPositionInfo(string positionName)
    {
        if (positionName is not null && cameraPositions.TryGetValue(positionName, out var info))
            return info;
        Log.Warning("CameraPositionInfo not found for position: " + positionName);
        return null;
    }

    private bool Move(string? positionName)
    {
        if (positionName is null || ControlTapObject.onGoingEvent)
            return false;
        // A name the table lacks changes nothing: no sound, no stored name, no move.
        if (!cameraPositions.TryGetValue(positionName, out var target))
        {
            Log.Error($"CameraManager: no viewpoint \"{positionName}\" in the table; move ignored.");
            return false;
        }
        if (PlayMoveSound && !string.IsNullOrEmpty(CurrentPositionName))
        {
            if (cameraPositions.TryGetValue(CurrentPositionName, out var leaving))
            {
                if (!string.IsNullOrEmpty(leaving.MoveSound))
                    SoundManager.Instance?.PlaySFX(leaving.MoveSound);
            }
            else
            {
                Log.Error($"CameraManager: the current viewpoint \"{CurrentPositionName}\" is not in the table; no move sound.");
            }
        }
        CurrentPositionName = positionName;
        PlayMoveSound = true;
        PlacePanels(target);
        SoundManager.Instance?.PlayAmbience(target.AmbienceSound, 0.05f, target.AmbienceSoundVolume);
        UpdateButtonActive();
        return true;
    }

    private string InitialCameraPosition()
    {
        var store = Host.Store;
        foreach (var start in conditionalInitialPositions)
        {
            if (start is null || string.IsNullOrEmpty(start.flagKey))
                continue;
            if (store.GetInt(start.flagKey, 0) == 1)
                return start.cameraPosition;
        }
        return DefaultStartPosition;
    }

    private void SetInitialCameraPosition(string positionName)
    {
        var start = positionName;
        if (string.IsNullOrEmpty(start) || !cameraPositions.ContainsKey(start))
        {
            var fallback = cameraPositions.ContainsKey(DefaultStartPosition)
                ? DefaultStartPosition
                : cameraPositionDatas.FirstOrDefault(d => d is not null && !string.IsNullOrEmpty(d.positionName))?.positionName;
            if (fallback is null)
            {
                Log.Error($"CameraManager {SceneObject.Path}: start viewpoint \"{positionName}\" is not in the table, and the table is empty.");
                CurrentPositionName = positionName;
                return;
            }
            Log.Error($"CameraManager {SceneObject.Path}: start viewpoint \"{positionName}\" is not in the table; starting at \"{fallback}\".");
            start = fallback;
        }
        CurrentPositionName = start;
        PlacePanels(cameraPositions[start]);
        UpdateButtonActive();
    }

    private void PlacePanels(CameraPositionInfo info)
    {
        if (Panels.Alive())
            Panels!.Transform.LocalPosition = new Vector2(info.Position.X, info.Position.Y);
    }

    private void UpdateButtonActive()
    {
        if (CurrentPositionName is null || !cameraPositions.TryGetValue(CurrentPositionName, out var info))
            return;
        SetCursor(LeftCursor, info.MoveNames.Left);
        SetCursor(RightCursor, info.MoveNames.Right);
        SetCursor(UnderCursor, info.MoveNames.Under);
    }

    private static void SetCursor(SceneObject? cursor, string? neighbour)
    {
        if (cursor.Alive())
            cursor!.SetActive(!string.IsNullOrEmpty(neighbour));
    }

    private void AddCursorListener(SceneObject? cursor, string field, Func<MoveNames, string> neighbour)
    {
        if (!cursor.Alive())
        {
            Log.Error($"CameraManager {SceneObject.Path}: {field} is not set.");
            return;
        }
        var button = cursor!.GetComponent<Button>();
        if (button is null)
        {
            Log.Error($"CameraManager {SceneObject.Path}: {field} ({cursor.Path}) has no Button.");
            return;
        }
        // The neighbour is looked up at each press: the current viewpoint changes.
        button.OnClick.AddListener(() =>
        {
            if (CurrentPositionName is null || !cameraPositions.TryGetValue(CurrentPositionName, out var info))
            {
                Log.Error($"CameraManager: {field} pressed at viewpoint \"{CurrentPositionName}\", which is not in the table.");
                return;
            }
            ChangeCameraPosition(neighbour(info.MoveNames));
        });
    }

    // The room's tap handlers switch their hit areas only when the gate or the viewpoint moved.
    protected override void OnUpdate() => TapGate.Refresh();

    protected override void OnDestroy() => TapGate.Refresh(leaving: this);

    internal static void ResetForTests()
    {
        Instance = null;
        PlayMoveSound = true;
    }

    /// <summary>The run-time form of a viewpoint record.</summary>
    public sealed class CameraPositionInfo
    {
        public Vector3 Position { get; set; }

        public MoveNames MoveNames { get; set; } = new();

        public string MoveSound { get; set; } = "";

        public string AmbienceSound { get; set; } = "";

        public float AmbienceSoundVolume { get; set; } = 1f;
    }

    /// <summary>The neighbours of a viewpoint, one per cursor.</summary>
    public sealed class MoveNames
    {
        public string Left { get; set; } = "";

        public string Right { get; set; } = "";

        public string Under { get; set; } = "";
    }

    /// <summary>A start viewpoint taken when the persisted flag <see cref="flagKey"/> is exactly 1.</summary>
    public sealed class ConditionalCameraStart
    {
        public string flagKey = "";

        public string cameraPosition = "";
    }
}
