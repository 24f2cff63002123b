using System.Numerics;
using Escape.Engine.Data;

namespace Escape.Game;

/// <summary>One viewpoint of the stage ("viewpoints/1_1_1"): where the panel root goes, its neighbours and its sounds.</summary>
public sealed class CameraPositionData : DataAsset
{
    /// <summary>Name and table key, three numbers joined by underscores ("1_1_1").</summary>
    public string positionName = "";

    /// <summary>Local position the panel root takes here (z is kept for the record, the canvas is flat).</summary>
    public Vector3 position;

    /// <summary>Viewpoint behind the left cursor; empty: no left cursor here.</summary>
    public string left = "";

    public string right = "";

    public string under = "";

    /// <summary>Effect played when a move leaves this viewpoint; empty: silent.</summary>
    public string moveSound = "";

    public string ambienceSound = "";

    public float ambienceVolume = 1f;
}
