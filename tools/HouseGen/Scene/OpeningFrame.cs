using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.Art.Story;
using static Escape.Tools.HouseGen.Scene.ScreenParts;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Builds "OpeningScene": the morning in the child's room fades over the locked front door, the game's name comes
/// and goes, and the stage loads behind the loading panel.
/// </summary>
public static class OpeningFrame
{
    public const string SceneName = "OpeningScene";
    public const string Table = "OpeningScene";

    public static SceneDoc Build()
    {
        var doc = new SceneDoc();
        AddServices(doc);
        var canvas = Canvas(doc, "#000000");
        // The second picture lies beneath the first, so the first fading out reveals it.
        var second = FullPicture(canvas, "Illustration2", ScreenArt.OpeningLockedDoor);
        var first = FullPicture(canvas, "Illustration1", ScreenArt.OpeningMorning);
        var title = Label(canvas, "TitleText", 60, 240, 960, 260, 110, ScreenParts.Cream, bold: true).Inactive();
        var (loading, bar) = LoadingPanel(canvas);
        canvas.Child("Opening").Add<OpeningManagement>()
            .Set(nameof(OpeningManagement.illustration1), first.Ref)
            .Set(nameof(OpeningManagement.illustration2), second.Ref)
            .Set(nameof(OpeningManagement.titleText), title.RefTo<Text>())
            .Set(nameof(OpeningManagement.titleKey), "gameTitle")
            .Set(nameof(OpeningManagement.nextSceneName), StageFrame.SceneName)
            .Set(LoadingPanelField, loading.Ref)
            .Set(LoadingBarField, bar.RefTo<Slider>())
            .Set(nameof(OpeningManagement.localizedStringTable), Table);
        return doc;
    }
}
