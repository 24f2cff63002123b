using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>A fixture stage's message box: the manager, its message object, label and close control.</summary>
internal sealed class MessageBox
{
    public MessageManager Manager = null!;
    public SceneObject Message = null!;
    public SceneObject Close = null!;
    public Text Label = null!;

    /// <summary>A message box over the table "Messages", its close control bound to CloseMessage as scene data does.</summary>
    public static MessageBox AddTo(StageBuild s, string table = "Messages", string name = "MessageManager")
    {
        var box = new MessageBox();
        box.Manager = s.AddRoot<MessageManager>(name);
        var root = box.Manager.SceneObject;
        box.Message = new SceneObject("Message");
        root.AddChild(box.Message);
        box.Label = box.Message.AddComponent<Text>();
        box.Message.SetActive(false);
        box.Close = new SceneObject("ClosePanel");
        root.AddChild(box.Close);
        box.Close.Transform.Size = new Vector2(1080, 1920);
        box.Close.AddComponent<Image>();
        box.Close.AddComponent<Button>().OnClick.Bindings.Add(new SceneEventBinding(box.Manager, nameof(MessageManager.CloseMessage)));
        box.Close.SetActive(false);
        root.SortingOrder = 5;
        box.Manager.Message = box.Message;
        box.Manager.ClosePanel = box.Close;
        box.Manager.messageDisplay = box.Label;
        box.Manager.localizedStringTable = table;
        return box;
    }
}
