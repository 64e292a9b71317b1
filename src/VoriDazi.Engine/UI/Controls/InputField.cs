using System.Numerics;
using System.Text;

namespace VoriDazi.Engine;

/// <summary>
/// A one-line text entry. A click on it gives it the focus (the caret goes to the clicked place);
/// a press anywhere else, Enter, or <see cref="DeactivateInputField"/> takes the focus away. While
/// focused it takes the characters typed each frame (<see cref="InputState.typedText"/>) at the
/// caret, and the keys Backspace, Delete, Left, Right, Home and End. The text is shown by
/// <see cref="textComponent"/>, the <see cref="placeholder"/> label only while the text is empty,
/// and a blinking caret (real time, so it blinks in a paused game) is drawn at the insertion point.
/// <see cref="onValueChanged"/> is raised once for each frame (or set) that changed the text;
/// <see cref="onEndEdit"/> once each time the focus goes away, after <see cref="onSubmit"/> when
/// that was Enter. The text is shown as typed, so it should not hold rich-text tags.
/// </summary>
public class InputField : Selectable
{
    private static InputField? s_focused;

    private string _text = "";
    private int _caret;
    private int _characterLimit;
    private double _blinkStart;
    private Label? _shownOn;
    private string? _shownText;
    private InputFieldCaret? _caretGraphic;

    /// <summary>The label that shows the text.</summary>
    public Label? textComponent;

    /// <summary>A label shown while the text is empty ("Enter your name…").</summary>
    public Label? placeholder;

    /// <summary>Raised with the new text when typing, deleting or setting <see cref="text"/> changed it.</summary>
    public UiEvent<string> onValueChanged = new();

    /// <summary>Raised with the text once each time the field loses the focus (Enter, a press elsewhere, deactivation).</summary>
    public UiEvent<string> onEndEdit = new();

    /// <summary>Raised with the text when Enter ends the editing (before <see cref="onEndEdit"/>).</summary>
    public UiEvent<string> onSubmit = new();

    /// <summary>When set, a typed character is taken only if this returns true for it.</summary>
    public Func<char, bool>? characterFilter;

    /// <summary>Blinks of the caret per second (0: always shown while focused).</summary>
    public float caretBlinkRate = 0.85f;

    /// <summary>Width of the caret in the text label's units (reference pixels).</summary>
    public float caretWidth = 4f;

    /// <summary>Colour of the caret; the text label's colour when null.</summary>
    public Color? caretColor;

    public bool isFocused { get; private set; }

    /// <summary>The text. Setting it cuts it to <see cref="characterLimit"/> and raises <see cref="onValueChanged"/> when it changed.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit. Setting it cuts a longer text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The insertion point: how many characters of the text lie before the caret.</summary>
    public int caretPosition
    {
        get => _caret;
        set
        {
            _caret = SnapToCharacter(_text, Math.Clamp(value, 0, _text.Length));
            RestartBlink();
        }
    }

    /// <summary>Whether the caret is drawn now (focused, in the visible half of its blink).</summary>
    public bool caretVisible
    {
        get
        {
            if (!isFocused) return false;
            if (caretBlinkRate <= 0f) return true;
            var phase = (GameEngine.Current.Clock.unscaledTime - _blinkStart) * caretBlinkRate;
            return phase - Math.Floor(phase) < 0.5;
        }
    }

    /// <summary>Sets the text without raising <see cref="onValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the focus (taking it from any other field), the caret at the end of the text.</summary>
    public void ActivateInputField()
    {
        if (isFocused || IsDestroyed) return;
        if (s_focused is { IsDestroyed: false, isFocused: true } other && !ReferenceEquals(other, this)) other.DeactivateInputField();
        s_focused = this;
        isFocused = true;
        _caret = _text.Length;
        RestartBlink();
        EnsureCaretGraphic();
        Show();
    }

    /// <summary>Takes the focus away and raises <see cref="onEndEdit"/> (nothing happens when not focused).</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (ReferenceEquals(s_focused, this)) s_focused = null;
        onEndEdit.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
            value = value[..SnapToCharacter(value, _characterLimit)];
        var changed = !string.Equals(value, _text, StringComparison.Ordinal);
        _text = value;
        _caret = SnapToCharacter(_text, Math.Clamp(_caret, 0, _text.Length));
        Show();
        if (changed && notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Keeps a position off the middle of a surrogate pair.</summary>
    private static int SnapToCharacter(string s, int i) =>
        i > 0 && i < s.Length && char.IsLowSurrogate(s[i]) && char.IsHighSurrogate(s[i - 1]) ? i - 1 : i;

    private void RestartBlink()
    {
        if (GameEngine.HasCurrent) _blinkStart = GameEngine.Current.Clock.unscaledTime;
    }

    /// <summary>Puts the text on the label and the placeholder on or off (only when something changed).</summary>
    private void Show()
    {
        if (textComponent is { IsDestroyed: false } label
            && (!ReferenceEquals(_shownOn, label) || !ReferenceEquals(_shownText, _text) || !string.Equals(label.text, _text, StringComparison.Ordinal)))
        {
            // What the player types is shown as typed, never read as tags.
            label.richText = false;
            label.text = _text;
            _shownOn = label;
            _shownText = _text;
        }
        if (placeholder is { IsDestroyed: false } ph)
        {
            var empty = _text.Length == 0;
            if (ph.enabled != empty) ph.enabled = empty;
        }
    }

    private void EnsureCaretGraphic()
    {
        if (_caretGraphic is { IsDestroyed: false }) return;
        var host = textComponent is { IsDestroyed: false } label ? label.transform : transform;
        if (host is not RectTransform) return;
        var go = GameObject.CreateUI("Caret", host);
        go.rectTransform.Stretch();
        _caretGraphic = go.AddComponent<InputFieldCaret>();
        _caretGraphic.inputField = this;
        _caretGraphic.raycastTarget = false;
    }

    protected override void Start()
    {
        Show();
        EnsureCaretGraphic();
    }

    protected override void Update()
    {
        Show();
        if (!isFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var engine = GameEngine.Current;
        var input = engine.Input;

        // a press that did not land on the field ends the editing
        if (input.pointerPressedThisFrame && !IsSelfOrBelow(engine.Ui.currentPress?.pointerPressRaycast.gameObject))
        {
            DeactivateInputField();
            return;
        }

        var before = _text;
        var typed = input.typedText;
        if (typed.Length > 0) Insert(typed);
        if (input.GetKeyDown(KeyCode.Backspace) && _caret > 0)
        {
            var n = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
            _text = _text.Remove(_caret - n, n);
            _caret -= n;
            RestartBlink();
        }
        if (input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length)
        {
            var n = _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) && char.IsLowSurrogate(_text[_caret + 1]) ? 2 : 1;
            _text = _text.Remove(_caret, n);
            RestartBlink();
        }
        if (input.GetKeyDown(KeyCode.Left) && _caret > 0) caretPosition = _caret - (_caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1);
        if (input.GetKeyDown(KeyCode.Right) && _caret < _text.Length) caretPosition = _caret + (char.IsHighSurrogate(_text[_caret]) ? 2 : 1);
        if (input.GetKeyDown(KeyCode.Home)) caretPosition = 0;
        if (input.GetKeyDown(KeyCode.End)) caretPosition = _text.Length;

        if (!ReferenceEquals(before, _text))
        {
            Show();
            if (!string.Equals(before, _text, StringComparison.Ordinal)) onValueChanged.Invoke(_text);
        }
        if (input.GetKeyDown(KeyCode.Enter) && isFocused)
        {
            onSubmit.Invoke(_text);
            DeactivateInputField();
        }
    }

    private void Insert(string typed)
    {
        var sb = new StringBuilder(_text.Length + typed.Length);
        sb.Append(_text, 0, _caret);
        var count = _text.Length;
        var inserted = 0;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            var width = pair ? 2 : 1;
            if (!pair && (char.IsSurrogate(c) || char.IsControl(c))) continue;
            if (characterFilter is not null && !characterFilter(c)) { i += width - 1; continue; }
            if (_characterLimit > 0 && count + width > _characterLimit) break;
            sb.Append(typed, i, width);
            count += width;
            inserted += width;
            i += width - 1;
        }
        if (inserted == 0) return;
        sb.Append(_text, _caret, _text.Length - _caret);
        _text = sb.ToString();
        _caret += inserted;
        RestartBlink();
    }

    private bool IsSelfOrBelow(GameObject? go)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, gameObject)) return true;
        return false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_focused, this)) s_focused = null;
        isFocused = false;
        base.OnDestroy();
    }

    protected override void OnClicked(PointerEventData eventData)
    {
        ActivateInputField();
        var index = CaretIndexAt(eventData.position);
        if (index >= 0) caretPosition = index;
    }

    /// <summary>The insertion point nearest a screen point on the text (-1 when there is no text label).</summary>
    public int CaretIndexAt(Vector2 screenPoint)
    {
        EnsureCaretGraphic();
        if (_caretGraphic is null || textComponent is null) return -1;
        var root = _caretGraphic.canvas?.rootCanvas;
        var toFrame = root is null ? _caretGraphic.transform.LocalToWorld : _caretGraphic.transform.LocalToWorld * root.WorldToFrame;
        if (!Matrix3x2.Invert(toFrame, out var inverse)) return -1;
        var local = Vector2.Transform(UiSystem.ScreenToFrame(screenPoint), inverse);
        return _caretGraphic.NearestBoundary(local.X);
    }
}
