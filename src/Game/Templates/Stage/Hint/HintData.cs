using Escape.Engine.Data;

namespace Escape.Game;

/// <summary>The two hints of one puzzle ("hints/&lt;state&gt;"): entry keys of "HintTable" and a picture for each.</summary>
public sealed class HintData : DataAsset
{
    /// <summary>Entry of the first hint's text in "HintTable".</summary>
    public string hintKey1 = "";

    /// <summary>Entry of the second hint's text (the answer).</summary>
    public string hintKey2 = "";

    /// <summary>Art name shown with the first hint; empty shows none.</summary>
    public string hintImage1 = "";

    public string hintImage2 = "";
}
