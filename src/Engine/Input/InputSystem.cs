using System.Numerics;
using System.Text;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Input;

/// <summary>
/// Pointer and keyboard state for the frame, fed by the platform, and tap dispatch to the topmost receiver.
/// Platform calls may come at any time between frames; they are queued and applied in order at the start of the next frame.
/// </summary>
public sealed class InputSystem
{
    private readonly GameHost _host;
    private readonly object _gate = new();
    private List<QueuedInput> _queue = new();
    private List<QueuedInput> _draining = new();
    private PressState? _press;
    private ITextInputTarget? _textFocus;

    internal InputSystem(GameHost host) => _host = host;

    public Pointer Pointer { get; } = new();

    public Keyboard Keyboard { get; } = new();

    /// <summary>Canvas distance a press must move before it becomes a drag (and stops being a tap).</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The text field that takes typed text, if any; the platform may open its text entry while this is set.</summary>
    public ITextInputTarget? TextFocus => _textFocus is { } f && IsLiveTarget(f) ? f : null;

    // Platform feed.

    public void PointerMoved(Vector2 canvasPosition) => Enqueue(new QueuedInput(QueuedInputKind.PointerMoved, canvasPosition));

    public void PointerPressed(Vector2 canvasPosition) => Enqueue(new QueuedInput(QueuedInputKind.PointerPressed, canvasPosition));

    public void PointerReleased(Vector2 canvasPosition) => Enqueue(new QueuedInput(QueuedInputKind.PointerReleased, canvasPosition));

    /// <summary>Mouse wheel; positive y turns the wheel away from the player.</summary>
    public void PointerScrolled(Vector2 wheelDelta) => Enqueue(new QueuedInput(QueuedInputKind.Scrolled, wheelDelta));

    /// <summary>A key went down; an OS key repeat may be fed as a further press of a key already down.</summary>
    public void KeyPressed(Key key) => Enqueue(new QueuedInput(QueuedInputKind.KeyPressed, Key: key));

    public void KeyReleased(Key key) => Enqueue(new QueuedInput(QueuedInputKind.KeyReleased, Key: key));

    /// <summary>Text typed or composed by an input method, any script; control characters are ignored (editing keys come as key presses).</summary>
    public void TextEntered(string text) => Enqueue(new QueuedInput(QueuedInputKind.TextEntered, Text: text));

    /// <summary>The window lost focus: keys read as released and a press in progress ends without a click.</summary>
    public void FocusLost() => Enqueue(new QueuedInput(QueuedInputKind.FocusLost));

    private void Enqueue(QueuedInput input)
    {
        lock (_gate)
            _queue.Add(input);
    }

    /// <summary>Gives the keyboard focus to <paramref name="target"/> (null: nobody); the previous holder is told first.</summary>
    public void SetTextFocus(ITextInputTarget? target)
    {
        var old = _textFocus;
        if (ReferenceEquals(old, target))
            return;
        _textFocus = target;
        if (old is not null)
        {
            try
            {
                old.OnFocusLost();
            }
            catch (Exception ex)
            {
                Log.Error($"Ending text entry of {old} failed: {ex}");
            }
        }
    }

    /// <summary>Ends the focus if <paramref name="target"/> holds it (a field going away).</summary>
    public void ReleaseTextFocus(ITextInputTarget target)
    {
        if (ReferenceEquals(_textFocus, target))
            SetTextFocus(null);
    }

    /// <summary>
    /// The topmost receiver at a canvas point: the last object in draw order with an active, enabled graphic that takes
    /// taps or hit area containing the point (inside any clipping viewport above it).
    /// </summary>
    public SceneObject? FindReceiverAt(Vector2 canvasPoint)
    {
        SceneObject? hit = null;
        foreach (var obj in _host.World.AllObjects(includeInactive: false))
        {
            foreach (var c in obj.ComponentList)
            {
                if (c is IRaycastTarget target && c.IsActiveAndEnabled && target.IsRaycastHit(canvasPoint)
                    && ClipRect.IsInside(obj, canvasPoint))
                {
                    hit = obj;
                    break;
                }
            }
        }
        return hit;
    }

    /// <summary>Called by the host at the start of each frame.</summary>
    internal void Update()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        lock (_gate)
            (_queue, _draining) = (_draining, _queue);
        if (_textFocus is { } focus && !IsLiveTarget(focus))
            SetTextFocus(null);
        var startPosition = Pointer.Position;
        foreach (var input in _draining)
        {
            try
            {
                Apply(input);
            }
            catch (Exception ex)
            {
                Log.Error($"Input event {input.Kind} failed: {ex}");
            }
        }
        _draining.Clear();
        Pointer.Delta = Pointer.Position - startPosition;
    }

    private void Apply(QueuedInput input)
    {
        switch (input.Kind)
        {
            case QueuedInputKind.PointerMoved:
                Move(input.Position);
                break;
            case QueuedInputKind.PointerPressed:
                Press(input.Position);
                break;
            case QueuedInputKind.PointerReleased:
                Release(input.Position);
                break;
            case QueuedInputKind.Scrolled:
                Scroll(input.Position);
                break;
            case QueuedInputKind.KeyPressed:
                Keyboard.Press(input.Key);
                if (TextFocus is { AcceptsInput: true } keyTarget)
                    keyTarget.OnKeyInput(input.Key);
                break;
            case QueuedInputKind.KeyReleased:
                Keyboard.Release(input.Key);
                break;
            case QueuedInputKind.TextEntered:
                var text = Printable(input.Text);
                if (text.Length == 0)
                    break;
                Keyboard.AddText(text);
                if (TextFocus is { AcceptsInput: true } textTarget)
                    textTarget.OnTextInput(text);
                break;
            case QueuedInputKind.FocusLost:
                Keyboard.ReleaseAll();
                CancelPress();
                break;
        }
    }

    private void Press(Vector2 p)
    {
        if (_press is not null)
            CancelPress();
        Pointer.Position = p;
        Pointer.PressPosition = p;
        Pointer.IsDown = true;
        Pointer.WasPressedThisFrame = true;

        var receiver = FindReceiverAt(p);
        if (_textFocus is { } focus && (receiver is null || !IsInside(receiver, focus.FocusObject)))
            SetTextFocus(null);

        var press = new PressState { PressPosition = p, LastPosition = p, Receiver = receiver };
        if (receiver is not null)
        {
            var down = FindHandlerObject<IPointerDownHandler>(receiver);
            press.UpTarget = FindHandlerObject<IPointerUpHandler>(receiver);
            press.ClickTarget = FindHandlerObject<IPointerClickHandler>(receiver);
            press.DragTarget = FindHandlerObject<IDragHandler>(receiver);
            press.ImmediateDrag = press.DragTarget is { } d && d.ComponentList.Any(c => c is IImmediateDragHandler && c.IsActiveAndEnabled);
            _press = press;
            Send<IPointerDownHandler>(down, Event(p, Vector2.Zero), static (h, e) => h.OnPointerDown(e), "OnPointerDown");
        }
        else
        {
            _press = press;
        }
    }

    private void Move(Vector2 p)
    {
        Pointer.Position = p;
        var press = _press;
        if (press is null || !Pointer.IsDown)
            return;
        var delta = p - press.LastPosition;
        if (delta == Vector2.Zero)
            return;
        press.LastPosition = p;
        var far = Vector2.Distance(p, press.PressPosition) > DragThreshold;
        if (press.DragTarget is null)
            return;
        if (far)
            press.ClickCancelled = true;
        if (!press.Dragging)
        {
            if (!far && !press.ImmediateDrag)
                return;
            press.Dragging = true;
            // The first drag step covers the whole way from the press, so dragged content keeps up with the pointer.
            delta = p - press.PressPosition;
            Send<IBeginDragHandler>(press.DragTarget, Event(p, delta), static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
        }
        Send<IDragHandler>(press.DragTarget, Event(p, delta), static (h, e) => h.OnDrag(e), "OnDrag");
    }

    private void Release(Vector2 p)
    {
        if (!Pointer.IsDown)
        {
            Pointer.Position = p;
            return;
        }
        Move(p);
        Pointer.IsDown = false;
        Pointer.WasReleasedThisFrame = true;
        var press = _press;
        _press = null;
        if (press is null)
            return;
        var e = Event(p, Vector2.Zero, press);
        Send<IPointerUpHandler>(press.UpTarget, e, static (h, ev) => h.OnPointerUp(ev), "OnPointerUp");
        if (press.Dragging)
            Send<IEndDragHandler>(press.DragTarget, e, static (h, ev) => h.OnEndDrag(ev), "OnEndDrag");
        if (press.ClickCancelled || press.ClickTarget is null || press.Receiver is not { IsAlive: true, ActiveInHierarchy: true })
            return;
        var releasedOn = FindReceiverAt(p);
        if (releasedOn is null || FindHandlerObject<IPointerClickHandler>(releasedOn) != press.ClickTarget)
            return;
        Send<IPointerClickHandler>(press.ClickTarget, e, static (h, ev) => h.OnPointerClick(ev), "OnPointerClick");
    }

    private void CancelPress()
    {
        var press = _press;
        _press = null;
        Pointer.IsDown = false;
        if (press is null)
            return;
        var e = Event(press.LastPosition, Vector2.Zero, press);
        Send<IPointerUpHandler>(press.UpTarget, e, static (h, ev) => h.OnPointerUp(ev), "OnPointerUp");
        if (press.Dragging)
            Send<IEndDragHandler>(press.DragTarget, e, static (h, ev) => h.OnEndDrag(ev), "OnEndDrag");
    }

    private void Scroll(Vector2 wheelDelta)
    {
        Pointer.ScrollDelta += wheelDelta;
        var receiver = FindReceiverAt(Pointer.Position);
        if (receiver is null)
            return;
        Send<IScrollHandler>(FindHandlerObject<IScrollHandler>(receiver), Event(Pointer.Position, wheelDelta), static (h, e) => h.OnScroll(e), "OnScroll");
    }

    private PointerEvent Event(Vector2 position, Vector2 delta, PressState? press = null)
    {
        press ??= _press;
        return new PointerEvent(position, delta, press?.PressPosition ?? position, press?.Receiver, press?.Dragging ?? false);
    }

    /// <summary>The receiver itself if it has a live handler of that kind, else the nearest ancestor that has one.</summary>
    private static SceneObject? FindHandlerObject<T>(SceneObject receiver) where T : class
    {
        for (var o = receiver; o is not null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is T && c.IsActiveAndEnabled)
                    return o;
        return null;
    }

    private static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        if (target is not { IsAlive: true, ActiveInHierarchy: true })
            return;
        foreach (var c in target.ComponentList.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
                Lifecycle.Call(c, what, () => call(handler, e));
        }
    }

    private static bool IsInside(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root)
                return true;
        return false;
    }

    private static bool IsLiveTarget(ITextInputTarget target) =>
        target is Component c ? c.IsActiveAndEnabled : target.FocusObject is { IsAlive: true, ActiveInHierarchy: true };

    private static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var clean = true;
        foreach (var ch in text)
            if (char.IsControl(ch))
            {
                clean = false;
                break;
            }
        if (clean)
            return text;
        var sb = new StringBuilder(text.Length);
        foreach (var ch in text)
            if (!char.IsControl(ch))
                sb.Append(ch);
        return sb.ToString();
    }
}
