using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;
using Color = Escape.Engine.Mathematics.Color;

namespace Escape.Game;

/// <summary>
/// The item detail view: one item large with its name, hot spots that open its close-ups, and combining it with the
/// selected item. Holds the input gate raised while open.
/// </summary>
public class ItemDetailUI : Component
{
    // y grows downwards: the picture starts this far below its place and rises into it.
    private static readonly Vector2 EntryOffset = new(0f, 350f);
    private const float EntryDuration = 0.25f;

    private static ItemDetailUI? _instance;

    public SceneObject? panelRoot;
    public SceneObject? backgroundPanel;
    public SceneObject? baseView;
    public Image? baseImage;
    public Text? nameLabel;
    public SceneObject? zoomView;
    public Image? zoomImage;
    public SceneObject? closeButton;
    public SceneObject? backButton;

    /// <summary>Where the hot spots are created; give it a <see cref="RowLayout"/> so several hot spots sit side by side.</summary>
    public RectTransform? hotspotParent;

    /// <summary>Controls above the view, hidden while it is open.</summary>
    public List<SceneObject?> upperUIs = new();

    public ItemDefinition? currentItem;

    public List<SceneObject> hotspotInstances = new();

    public static ItemDetailUI? Instance => _instance;

    protected override void OnCreate() =>
        SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: false);

    public void Show(string? itemId)
    {
        var def = Item.Instance?.GetItemDefinition(itemId);
        if (def is null)
        {
            Log.Warning("❌ 詳細表示失敗: " + itemId + " が定義に存在しません");
            return;
        }
        ControlTapObject.onGoingEvent = true;
        currentItem = def;
        if (nameLabel.Alive())
        {
            nameLabel!.Value = LocalizationManager.Get(Item.ItemNameTable, def.itemId);
            nameLabel.SceneObject.SetActive(true);
        }
        SetActive(panelRoot, true);
        SetActive(baseView, true);
        SetActive(backgroundPanel, true);
        SetActive(zoomView, false);
        SetActive(backButton, false);
        foreach (var ui in upperUIs)
            SetActive(ui, false);
        SetActive(closeButton, true);
        if (baseImage.Alive())
        {
            baseImage!.Color = new Color(1f, 1f, 1f, 0f);
            baseImage.Transform.LocalPosition = EntryOffset;
            baseImage.Sprite = def.detailImage;
            baseImage.SceneObject.SetActive(true);
            SetActive(baseView, true);
            baseImage.TweenAlpha(1f, EntryDuration);
            baseImage.Transform.TweenLocalPosition(Vector2.Zero, EntryDuration).SetEase(Ease.OutCubic);
        }
        ClearHotspots();
        CreateHotspots(def);
    }

    public void Hide()
    {
        foreach (var ui in upperUIs)
            SetActive(ui, true);
        SetActive(panelRoot, false);
        ClearHotspots();
        // Shown inside a cut-scene (an item handed over), the gate is that cut-scene's: its end opens it.
        if (!UIFadeHelper.EventPanelShown)
            ControlTapObject.onGoingEvent = false;
    }

    public void ZoomTo(string? key)
    {
        if (currentItem is null)
            return;
        var target = currentItem.zoomTargets.FirstOrDefault(z => z is not null && z.key == key);
        if (target is null)
        {
            Log.Warning("❌ Zoom key not found: " + key);
            return;
        }
        if (zoomImage.Alive())
            zoomImage!.Sprite = target.zoomSprite;
        SetActive(baseView, false);
        SetActive(zoomView, true);
        SetActive(backButton, true);
        if (!string.IsNullOrEmpty(target.saveFlagKey))
            Host.Store.SetBool(target.saveFlagKey, true);
    }

    public void BackToBase()
    {
        SetActive(zoomView, false);
        SetActive(baseView, true);
        SetActive(backButton, false);
    }

    public void TryJoinWithCurrentItem()
    {
        if (currentItem is null)
            return;
        var selected = Item.Instance?.currentItemId ?? "";
        if (selected.Length == 0 || selected == currentItem.itemId)
        {
            Log.Info("🟡 組み合わせ対象が選ばれていません");
            return;
        }
        var join = currentItem.joinTargets.FirstOrDefault(j => j is not null && j.targetItemId == selected);
        if (join is null || join.onJoinAction is not { HasListeners: true })
        {
            Log.Info("❌ 組み合わせ失敗");
            return;
        }
        Log.Info("🔗 組み合わせ成功: " + currentItem.itemId + " + " + selected);
        // A combination takes items and gives one: all of it is one save.
        using var action = Host.Store.BeginBatch();
        join.onJoinAction.Invoke();
    }

    private void CreateHotspots(ItemDefinition def)
    {
        if (def.zoomTargets.Count == 0 || string.IsNullOrEmpty(def.zoomHotspotPrefab))
            return;
        var template = FindTemplate(def.zoomHotspotPrefab);
        if (template is null)
        {
            Log.Warning($"ItemDetailUI: hot-spot template \"{def.zoomHotspotPrefab}\" of item {def.itemId} is not in the running scene; no hot spots.");
            return;
        }
        if (hotspotParent is null || !hotspotParent.Owner.IsAlive)
        {
            Log.Warning($"ItemDetailUI: {SceneObject.Path} has no hotspotParent; no hot spots for {def.itemId}.");
            return;
        }
        foreach (var zoom in def.zoomTargets)
        {
            if (zoom is null)
                continue;
            var hotspot = SceneObject.Instantiate(template, hotspotParent!.Owner);
            // The template is kept switched off in the scene; its copies are shown.
            hotspot.SetActive(true);
            var key = zoom.key;
            if (hotspot.GetComponent<Button>() is { } button)
            {
                Log.Info("🟡 Button見つかった: " + hotspot.Name + ", zoomKey: " + key);
                button.OnClick.AddListener(() =>
                {
                    Log.Info("🟢 Button押された！ZoomTo(" + key + ")");
                    Instance?.ZoomTo(key);
                });
            }
            else
            {
                Log.Warning("❌ ボタンが見つからない: " + hotspot.Name);
            }
            hotspotInstances.Add(hotspot);
        }
        // Placed now, so the hot spots can be tapped in the frame they appear.
        hotspotParent!.Owner.GetComponent<RowLayout>()?.LayoutNow();
    }

    private SceneObject? FindTemplate(string path)
    {
        var trimmed = path.TrimStart('@');
        var world = SceneObject.World;
        var found = world?.Find(trimmed);
        return found.Alive() ? found : null;
    }

    private void ClearHotspots()
    {
        foreach (var hotspot in hotspotInstances)
            SceneObject.Destroy(hotspot);
        hotspotInstances.Clear();
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.Alive())
            obj!.SetActive(active);
    }

    internal static void ResetForTests() => _instance = null;
}
