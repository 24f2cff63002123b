using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.Art.Story;
using static Escape.Tools.HouseGen.Scene.ScreenParts;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Builds "EndingScene": white like the finale's last fade, the dialogue lines, the open door zooming into place,
/// the family together, the house at night, and the buttons back to the title, to the review and to the links.
/// </summary>
public static class EndingFrame
{
    public const string SceneName = "EndingScene";
    public const string Table = "EndingScene";

    /// <summary>The dialogue entries of the table, in showing order.</summary>
    public static readonly string[] DialogueKeys = ["dialogue1", "dialogue2", "dialogue3", "dialogue4", "dialogue5"];

    public static SceneDoc Build()
    {
        var doc = new SceneDoc();
        AddServices(doc);
        StageFrame.AddAdverts(doc, stage: false);
        var canvas = Canvas(doc, "#FFFFFF");
        var dialogue = Label(canvas, "DialogueText", 90, 660, 900, 600, 72, Ink).Inactive();
        dialogue.Get(nameof(Text)).Set(nameof(Text.LineSpacing), 1.3f);

        // The first picture starts small and low on the right and zooms to the middle at full size: its holder's
        // pivot is the canvas centre, so the picture's local position (0, 0) is the centre.
        var centre = canvas.Child("Centre");
        centre.Rect = RectSpec.TopLeft(0, 0, StageLayout.CanvasWidth, StageLayout.CanvasHeight).PivotedAt(0.5f, 0.5f);
        var first = centre.Child("Illustration1").Inactive();
        first.Rect = new RectSpec(260, 420, StageLayout.CanvasWidth, StageLayout.CanvasHeight, 0.5f, 0.5f, 0.5f, 0.5f) { Scale = 0.4f };
        first.Add<Image>().Set(nameof(Image.Sprite), ScreenArt.EndingDoorOpen).Set(nameof(Image.RaycastTarget), false);
        var second = FullPicture(canvas, "Illustration2", ScreenArt.EndingTogether).Inactive();
        var end = FullPicture(canvas, "EndImage", ScreenArt.EndingNight).Inactive();

        var controller = canvas.Child("Ending");
        var title = WoodButton(canvas, "TitleButton", 220, 1360, small: false, null).Inactive();
        var review = WoodButton(canvas, "ReviewButton", 220, 1540, small: false, null).Inactive();
        var chat = RoundButton(canvas, "ChatButton", 370, 1740, ScreenArt.ChatLink).Inactive();
        var social = RoundButton(canvas, "SocialButton", 570, 1740, ScreenArt.SocialLink).Inactive();
        foreach (var label in new[] { title.Children[0], review.Children[0] })
            label.Get(nameof(Text)).Set(nameof(Text.Alpha), 0f);

        controller.Add<EndingManagement>()
            .Set(nameof(EndingManagement.EndImage), end.Ref)
            .Set(nameof(EndingManagement.titleButton), title.RefTo<Button>())
            .Set(nameof(EndingManagement.reviewButton), review.RefTo<Button>())
            .Set(nameof(EndingManagement.lineButton), chat.RefTo<Button>())
            .Set(nameof(EndingManagement.xButton), social.RefTo<Button>())
            .Set(nameof(EndingManagement.dialogueText), dialogue.RefTo<Text>())
            .Set(nameof(EndingManagement.illustration1), first.Ref)
            .Set(nameof(EndingManagement.illustration2), second.Ref)
            .Set(nameof(EndingManagement.dialogueEntryKeys), Json.Strings(DialogueKeys))
            .Set(nameof(EndingManagement.GO_TitleText), title.Children[0].Ref)
            .Set(nameof(EndingManagement.GO_ReviewText), review.Children[0].Ref)
            .Set(nameof(EndingManagement.buttonLabels), Json.Refs([title.Children[0].RefTo<Text>(), review.Children[0].RefTo<Text>()]))
            .Set(nameof(EndingManagement.lineUrl), ChatAddress)
            .Set(nameof(EndingManagement.xUrl), SocialAddress)
            .Set(nameof(EndingManagement.googlePlayUrl), ReviewAddress);
        return doc;
    }
}
