using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>A button of a sequence puzzle: plays its feedback and reports its index to its judge.</summary>
public class SequenceImageInput : TapCollider
{
    public int inputIndex;

    /// <summary>Optional: the item that must be selected (holding it is not enough).</summary>
    public string requiredItemId = "";

    /// <summary>Optional: a flag that must read 1 for the press to reach the judge.</summary>
    public string requiredFlagKeyForJudge = "";

    /// <summary>A component on the object that carries the feedback effect.</summary>
    public Component? effectBehaviour;

    /// <summary>Found on the first press and kept.</summary>
    public ISequenceInputEffect? effect;

    /// <summary>Set by the judge on its first frame.</summary>
    public JudgeSequence? judge;

    public void SetJudge(JudgeSequence? j) => judge = j;

    protected override void OnTap()
    {
        if (!string.IsNullOrEmpty(requiredItemId) && Item.Instance?.currentItemId != requiredItemId)
        {
            Log.Info("⚠️ " + requiredItemId + " を所持していないため押せません");
            return;
        }
        if (effect is null && effectBehaviour.Alive())
        {
            effect = effectBehaviour!.SceneObject.GetComponent<ISequenceInputEffect>();
            if (effect is null)
                Log.Warning("⚠️ effectBehaviour が ISequenceInputEffect を実装していません");
        }
        effect?.PlayEffect();
        if (!string.IsNullOrEmpty(requiredFlagKeyForJudge) && !Host.Store.GetBool(requiredFlagKeyForJudge))
        {
            Log.Info("🔕 フラグ未成立のため Judge に送信されません: " + requiredFlagKeyForJudge);
            return;
        }
        if (judge.Alive())
            judge!.ReceiveInput(inputIndex);
    }
}
