using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// Shows and hides the memo: its canvas and the drawing area on it. Hiding keeps what was drawn; nothing of it is
/// saved. The memo sets no input-gate flag.
/// </summary>
public class MemoPanel : Component
{
    public SceneObject? MemoCanvas;
    public SceneObject? DrawableArea;

    public bool IsShown => MemoCanvas.Alive() && MemoCanvas!.ActiveSelf;

    public void Show()
    {
        if (MemoCanvas.Alive())
            MemoCanvas!.SetActive(true);
        if (DrawableArea.Alive())
            DrawableArea!.SetActive(true);
        Log.Info("Memo panel displayed");
    }

    public void Hide()
    {
        if (MemoCanvas.Alive())
            MemoCanvas!.SetActive(false);
        if (DrawableArea.Alive())
            DrawableArea!.SetActive(false);
        Log.Info("Memo panel hidden");
    }
}
