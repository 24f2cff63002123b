using Escape.Engine.Animation;
using Escape.Engine.Ui;
using Escape.Game;

namespace Escape.Tools.HouseGen.House;

/// <summary>Declarations of the feedback effects, each on the sequence button whose presses it answers.</summary>
public static class Feedback
{
    /// <summary>The animator controller of the cranks: a quarter turn to the right in 0.4 s, played backwards for a left turn.</summary>
    public static readonly AnimatorDef CrankTurn = new("crank_turn",
        [new TurnState(CrankRotateEffect.TurnState, 0.4f, 90) { SpeedParameter = CrankRotateEffect.SpeedParameter }]);

    /// <summary>The button's pressed picture shows for a moment.</summary>
    public static ContentComponent Flash<T>(string viewpoint, string button, string pressed, string sound) where T : PressedPictureFlash =>
        ContentComponent.OnThing<T>(viewpoint, button)
            .With(nameof(PressedPictureFlash.pressedImage), FieldValue.ComponentOf(pressed, nameof(Image)))
            .With(nameof(PressedPictureFlash.pressSfx), FieldValue.Text(sound))
            .Hook(ContentHook.EffectOf(button));

    /// <summary>The button's own picture is pressed in and springs back.</summary>
    public static ContentComponent Bounce<T>(string viewpoint, string button, string sound) where T : PressBounceEffect =>
        ContentComponent.OnThing<T>(viewpoint, button)
            .With(nameof(PressBounceEffect.targetImage), FieldValue.Thing(button))
            .With(nameof(PressBounceEffect.pressSfx), FieldValue.Text(sound))
            .Hook(ContentHook.EffectOf(button));

    /// <summary>A switch that bounces and lights the next lamp; after the last lamp its judge forgets the presses.</summary>
    public static ContentComponent LampSwitch<T>(string viewpoint, string button, string[] lamps, string puzzle) where T : ISequenceInputEffect =>
        new ContentComponent(typeof(T).Name, viewpoint) { On = button }
            .With(nameof(DryBatteryBoxSwitchEffect.Image_Switch), FieldValue.Thing(button))
            .With(nameof(DryBatteryBoxSwitchEffect.lamps), FieldValue.Things(lamps))
            .With(nameof(DryBatteryBoxSwitchEffect.judge), FieldValue.Judge(puzzle))
            .Hook(ContentHook.EffectOf(button));

    /// <summary>A phone key that bounces.</summary>
    public static ContentComponent PhoneKey(string viewpoint, string key) =>
        ContentComponent.OnThing<PhoneEffect>(viewpoint, key)
            .With(nameof(PhoneEffect.Image_Switch), FieldValue.Thing(key))
            .Hook(ContentHook.EffectOf(key));

    /// <summary>An arrow button that turns the crank one way.</summary>
    public static ContentComponent Crank(string viewpoint, string button, string crank, bool left, string sound) =>
        ContentComponent.OnThing<CrankRotateEffect>(viewpoint, button)
            .With(nameof(CrankRotateEffect.animator), FieldValue.ComponentOf(crank, nameof(Animator)))
            .With(nameof(CrankRotateEffect.reversePlay), FieldValue.Flag(left))
            .With(nameof(CrankRotateEffect.inputSound), FieldValue.Text(sound))
            .Hook(ContentHook.EffectOf(button));

    /// <summary>A marimba bar whose mallet strikes it.</summary>
    public static ContentComponent Mallet(string viewpoint, string bar, string mallet, string note) =>
        ContentComponent.OnThing<MarimbaHitEffect>(viewpoint, bar)
            .With(nameof(MarimbaHitEffect.mallet), FieldValue.ComponentOf(mallet, nameof(Image)))
            .With(nameof(MarimbaHitEffect.inputSound), FieldValue.Text(note))
            .Hook(ContentHook.EffectOf(bar));
}
