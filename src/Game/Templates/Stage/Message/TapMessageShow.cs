using Escape.Engine.Diagnostics;

namespace Escape.Game;

/// <summary>A message spot: a tap shows the message of <see cref="messageKey"/> in the message box.</summary>
public class TapMessageShow : TapCollider
{
    public string messageKey = "";

    protected override void OnTap()
    {
        if (MessageManager.IsRegistered)
            MessageManager.Instance!.DisplayMessage(messageKey);
        else
            Log.Warning("MessageManager instance not found in the scene.");
    }
}
