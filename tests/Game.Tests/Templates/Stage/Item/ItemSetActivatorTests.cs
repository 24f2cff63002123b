/*
 * Checks what ItemSetActivator does when an item is put in place, with its picture complete and
 * with it missing. Both tests build the same small room through Activator, step one frame, call
 * ActivateItem, and then read the active flags, the log and the number of sounds played.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class ItemSetActivatorTests
{
    [Fact]
    public void Putting_an_item_in_place_shows_it_with_its_sound_and_switches_the_room()
    {
        using var t = new GameTestHost();
        StartSound(t);
        var activator = Activator(t, out var picture, out var shown, out var hidden);
        // The null entry has to be skipped, since the rest of the activation is still expected
        // below.
        activator.ShowObjects.Add(null);
        t.Step();

        activator.ActivateItem();
        Assert.True(picture.ActiveSelf);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.False(activator.SceneObject.ActiveSelf);
        Assert.Equal(1, Played(t, "ItemSet"));
        Assert.True(t.Logs.Contains("✅ アイテム表示: Vase"));
        Assert.True(t.Logs.Contains("🔊 効果音再生: ItemSet"));
    }

    [Theory]
    [InlineData(false, "🔧 itemObjectが設定されていません")]
    [InlineData(true, "🖼 itemObjectにImageが見つかりません")]
    public void Putting_an_item_in_place_without_its_picture_only_warns(bool hasObject, string warning)
    {
        using var t = new GameTestHost();
        StartSound(t);
        var activator = Activator(t, out var picture, out var shown, out var hidden);
        // The Image goes in both cases: with hasObject true the object exists without a picture,
        // with false the reference is null as well.
        SceneObject.Destroy(picture.GetComponent<Image>());
        if (!hasObject)
            activator.itemObject = null;
        t.Step();

        activator.ActivateItem();
        Assert.True(t.Logs.Contains(LogLevel.Warning, warning));
        // A failed activation changes nothing: the room stays as built and the spot stays active,
        // so it can be tried again.
        Assert.False(picture.ActiveSelf);
        Assert.False(shown.ActiveSelf);
        Assert.True(hidden.ActiveSelf);
        Assert.True(activator.SceneObject.ActiveSelf);
        Assert.Equal(0, Played(t, "ItemSet"));
    }

    /// <summary>
    /// The picture and the flowers start inactive and the shelf active, so each of them has to flip
    /// before the success test can pass.
    /// </summary>
    private static ItemSetActivator Activator(GameTestHost t, out SceneObject picture, out SceneObject shown, out SceneObject hidden)
    {
        var room = t.AddRoot("Room");
        picture = Child(room, "Vase", new(100, 100));
        picture.AddComponent<Image>();
        picture.SetActive(false);
        shown = Child(room, "Flowers", new(100, 100));
        shown.SetActive(false);
        hidden = Child(room, "EmptyShelf", new(100, 100));
        var activator = Child(room, "VaseSpot", new(100, 100)).AddComponent<ItemSetActivator>();
        activator.itemObject = picture;
        activator.ShowObjects.Add(shown);
        activator.HideObjects.Add(hidden);
        return activator;
    }
}
