/*
 * Assembles the title scene as a document of nodes and component settings. Build lays the nodes
 * down from back to front: background, plaque, buttons, confirmation and loading panel. Buttons
 * are bound to components on the "Title" node, which is created early but gets those components
 * only at the end, once the nodes they refer to exist. StartNewGame and LoadGame share one loading
 * panel and its bar.
 */
using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.Art.Story;
using static Escape.Tools.HouseGen.Scene.ScreenParts;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Builds "TitleScene", the first scene of a run: the house on a sunny afternoon under the game's name, New Game and
/// Continue, the two sound switches and the two links, the overwrite confirmation and the loading panel.
/// </summary>
public static class TitleFrame
{
    public const string SceneName = "TitleScene";
    /// <summary>
    /// The string table for the labels on New Game and Continue. It has the same text as SceneName
    /// but a separate use, so renaming the scene doesn't call for changing it.
    /// </summary>
    public const string Table = "TitleScene";

    public static SceneDoc Build()
    {
        var doc = new SceneDoc();
        AddServices(doc);
        StageFrame.AddAdverts(doc, stage: false);
        var canvas = Canvas(doc, "#9FCBE0");
        FullPicture(canvas, "Background", ScreenArt.Title);
        // Created before the buttons so that they can refer to it; its components are added at the
        // end of Build.
        var controller = canvas.Child("Title");
        // Makes a click operation for the component of type T on the controller. Each T used here
        // must be added to the controller below, or the reference has no target.
        EventOp On<T>(string op) => EventOp.Call(controller.RefTo<T>(), op);

        var plaque = canvas.Child("Plaque", 70, 80, ScreenControls.PlaqueW, ScreenControls.PlaqueH);
        plaque.Add<Image>().Set(nameof(Image.Sprite), ScreenArt.Plaque).Set(nameof(Image.RaycastTarget), false);
        var title = Label(plaque, "TitleText", 60, 60, ScreenControls.PlaqueW - 120, 150, 96, Ink, bold: true);

        var newGame = WoodButton(canvas, "NewGameButton", 220, 1320, small: false, On<StartNewGame>(nameof(StartNewGame.OnClick)));
        // Children[0] is the label inside the wooden button, so the translation goes on the text's
        // own node.
        newGame.Children[0].Add<LocalizedLabel>().Set(nameof(LocalizedLabel.table), Table).Set(nameof(LocalizedLabel.entryKey), "newGame");
        var cont = WoodButton(canvas, "ContinueButton", 220, 1500, small: false, On<LoadGame>(nameof(LoadGame.MoveToGameScene)));
        cont.Children[0].Add<LocalizedLabel>().Set(nameof(LocalizedLabel.table), Table).Set(nameof(LocalizedLabel.entryKey), "continue");

        // Returns the two faces and not the button, because TitleManagement is given the faces
        // while the tap is already bound here.
        var (musicOn, musicOff) = SwitchButton(canvas, "MusicButton", 60, ScreenArt.MusicOn, ScreenArt.MusicOff, On<TitleManagement>(nameof(TitleManagement.BGMVolumeChange)));
        var (effectsOn, effectsOff) = SwitchButton(canvas, "EffectsButton", 230, ScreenArt.EffectsOn, ScreenArt.EffectsOff, On<TitleManagement>(nameof(TitleManagement.SEVolumeChange)));
        // No operation is passed for either link; TitleManagement receives the buttons together
        // with their addresses.
        var chat = RoundButton(canvas, "ChatButton", 710, 1730, ScreenArt.ChatLink);
        var social = RoundButton(canvas, "SocialButton", 880, 1730, ScreenArt.SocialLink);

        // Above the buttons, taking every tap while it is up.
        var confirmation = canvas.Child("Confirmation", 0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight).Inactive();
        confirmation.Add<Image>().Set(nameof(Image.Color), "#2e2620a0");
        var card = confirmation.Child("Card", 80, 640, ScreenControls.CardW, ScreenControls.CardH);
        card.Add<Image>().Set(nameof(Image.Sprite), ScreenArt.Card).Set(nameof(Image.RaycastTarget), false);
        var question = Label(card, "Question", 70, 70, ScreenControls.CardW - 140, 270, 54, Ink);
        // Label returns the node, so the Text component is fetched back from it to set the line
        // spacing.
        question.Get(nameof(Text)).Set(nameof(Text.LineSpacing), 1.25f);
        var yes = WoodButton(card, "YesButton", 90, 390, small: true, On<StartNewGame>(nameof(StartNewGame.TapYesButton)));
        // Mirrors the Yes button: its right edge stays 90 from the card's right side, as Yes is 90
        // from the left, whatever the card's width.
        var no = WoodButton(card, "NoButton", ScreenControls.CardW - 90 - ScreenControls.SmallW, 390, small: true, On<StartNewGame>(nameof(StartNewGame.TapNoButton)));

        // Comes after the confirmation, so it is drawn above it.
        var (loading, bar) = LoadingPanel(canvas);

        controller.Add<TitleManagement>()
            .Set(nameof(TitleManagement.GO_TitleText), title.Ref)
            .Set(nameof(TitleManagement.GO_ConfirmationText), question.Ref)
            .Set(nameof(TitleManagement.GO_ConfirmationButtonYesText), yes.Children[0].Ref)
            .Set(nameof(TitleManagement.GO_ConfirmationButtonNoText), no.Children[0].Ref)
            .Set(nameof(TitleManagement.bgmName), "BGM1")
            .Set(nameof(TitleManagement.BGM_ON), musicOn.Ref)
            .Set(nameof(TitleManagement.BGM_OFF), musicOff.Ref)
            .Set(nameof(TitleManagement.SE_ON), effectsOn.Ref)
            .Set(nameof(TitleManagement.SE_OFF), effectsOff.Ref)
            .Set(nameof(TitleManagement.LineButton), chat.RefTo<Button>())
            .Set(nameof(TitleManagement.XButton), social.RefTo<Button>())
            .Set(nameof(TitleManagement.lineUrl), ChatAddress)
            .Set(nameof(TitleManagement.xUrl), SocialAddress);
        // Takes the whole Continue button as a node, not its Button component. The loading field
        // names are shared constants, so StartNewGame and LoadGame must both keep fields of those
        // names.
        controller.Add<StartNewGame>()
            .Set(nameof(StartNewGame.Confirmation), confirmation.Ref)
            .Set(nameof(StartNewGame.LoadGameButton), cont.Ref)
            .Set(LoadingPanelField, loading.Ref)
            .Set(LoadingBarField, bar.RefTo<Slider>());
        controller.Add<LoadGame>()
            .Set(LoadingPanelField, loading.Ref)
            .Set(LoadingBarField, bar.RefTo<Slider>());
        return doc;
    }

    // A sound switch: a clear button carrying its two faces, of which the title shows one.
    private static (SceneNode On, SceneNode Off) SwitchButton(SceneNode canvas, string name, float x, string onSprite, string offSprite, EventOp onClick)
    {
        var node = canvas.Child(name, x, 1730, ScreenControls.RoundSize, ScreenControls.RoundSize);
        // Fully transparent, yet it gives the button an area to tap, as both faces ignore taps.
        node.Add<Image>().Set(nameof(Image.Color), "#00000000");
        node.Add<Button>().Set(nameof(Button.OnClick), Json.Event(onClick));
        var on = node.Child("On", 0, 0, ScreenControls.RoundSize, ScreenControls.RoundSize);
        on.Add<Image>().Set(nameof(Image.Sprite), onSprite).Set(nameof(Image.RaycastTarget), false);
        // Starts inactive, so the scene opens with the "on" face until TitleManagement changes it.
        var off = node.Child("Off", 0, 0, ScreenControls.RoundSize, ScreenControls.RoundSize).Inactive();
        off.Add<Image>().Set(nameof(Image.Sprite), offSprite).Set(nameof(Image.RaycastTarget), false);
        return (on, off);
    }
}
