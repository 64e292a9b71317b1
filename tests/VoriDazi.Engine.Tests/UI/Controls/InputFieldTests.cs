/*
 * Drives an InputField as a player would, with taps, typed text and key presses, and checks its
 * text, caret, focus and events. The constructor builds a canvas holding a field with a text label
 * and a placeholder, and records the three events in lists. Type and Key queue input and then step
 * one frame, since the field reacts only when a frame runs; Play strings such steps together from
 * a short script. DrawnCaret renders a frame into a recording canvas, so caret tests can compare
 * what is drawn with positions computed from a fixed character width.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class InputFieldTests : UiTest
{
    private const float FontSize = 40f;
    /// <summary>
    /// The measurer gives characters one common width in proportion to the font size, so the
    /// caret's place is simply the number of characters before it times this.
    /// </summary>
    private const float CharWidth = ApproximateTextMeasurer.CharacterWidth * FontSize;
    /// <summary>
    /// The field's centre. With the size below it spans x 240 to 840 and y 1150 to 1250, and tap
    /// positions in the tests rely on that.
    /// </summary>
    private static readonly Vector2 FieldAt = new(540, 1200);
    private static readonly Vector2 FieldSize = new(600, 100);
    private static readonly Vector2 Elsewhere = new(540, 300);

    private readonly InputField field;
    private readonly Label text;
    private readonly Label placeholder;
    /// <summary>
    /// These lists keep the event values in order, so a test can check both what was reported and
    /// how often.
    /// </summary>
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();
    private readonly List<string> submits = new();

    public InputFieldTests()
    {
        var ui = MakeCanvas("ui", 0);
        var box = MakeImage("field", ui.transform, FieldAt, FieldSize);
        text = AddLabel("Text", box.transform);
        placeholder = AddLabel("Placeholder", box.transform);
        placeholder.text = "Your name";
        field = box.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = placeholder;
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        field.onSubmit.AddListener(submits.Add);
        // Runs one frame so that the new components are set up before a test sends input.
        Frames(1);
    }

    private static Label AddLabel(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        // The label fills its box and is aligned left, so the text begins at the field's left
        // edge. The caret tests measure from there.
        go.rectTransform.Stretch();
        var label = go.AddComponent<Label>();
        label.fontSize = FontSize;
        label.alignment = TextAlign.Left;
        label.wordWrap = false;
        return label;
    }

    private void Type(string s)
    {
        engine.Input.TypeText(s);
        engine.Step(Frame);
    }

    private void Key(KeyCode key)
    {
        engine.Input.PressKey(key);
        engine.Step(Frame);
    }

    /// <summary>Tokens naming a key press that key; any other token is typed.</summary>
    private void Play(string script)
    {
        // Splitting on spaces means a script cannot type a space. A plain number cannot be typed
        // either, because Enum.TryParse accepts digits as an enum value.
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Enum.TryParse<KeyCode>(token, out var key)) Key(key);
            else Type(token);
        }
    }

    /// <summary>The caret's rect in frame space, or null when it is not drawn this frame.</summary>
    private Rect? DrawnCaret()
    {
        var canvas = new RecordingCanvas();
        FrameRenderer.Draw(engine, canvas);
        // The caret is recognised by its width alone among the filled rectangles. SingleOrDefault
        // throws if two of them match, so nothing else drawn in a test may be as wide as the
        // caret.
        var call = canvas.Of("FillRect").SingleOrDefault(c => Math.Abs(c.rect.width - field.caretWidth) < 0.01f);
        if (call is null) return null;
        // The call is recorded in local coordinates, so both corners are converted before the rect
        // is rebuilt.
        var min = call.ToFrame(call.rect.min);
        var max = call.ToFrame(call.rect.max);
        return Rect.MinMax(min, max);
    }

    [Fact]
    public void A_click_focuses_the_field_and_typed_characters_appear_on_its_label_while_the_placeholder_hides()
    {
        // Typed before the field has the focus, so it must be lost and not turn up after the tap.
        Type("ignored");
        Assert.Equal("", field.text);
        Assert.True(placeholder.enabled);

        Tap(FieldAt);
        Assert.True(field.isFocused);
        Type("Bo");
        Type("b");
        Assert.Equal("Bob", field.text);
        Assert.Equal("Bob", text.text);
        Assert.False(placeholder.enabled);
        Assert.Equal(new[] { "Bo", "Bob" }, changes);
        Assert.Equal(3, field.caretPosition);

        Play("Backspace Backspace Backspace");
        Assert.Equal("", field.text);
        Assert.True(placeholder.enabled);
        // Emptying the text does not end the editing.
        Assert.Empty(ends);
    }

    /// <summary>
    /// The caret counts UTF-16 units, and the emoji takes two, which are passed or deleted
    /// together. In "ab" plus the emoji the caret starts at 4, two Lefts take it to 2 and then 1,
    /// and typing x leaves it at 2. At either end of the text the keys do nothing.
    /// </summary>
    [Theory]
    [InlineData("hello", "Left Left Backspace", "helo", 2)]
    [InlineData("hello", "Home Delete", "ello", 0)]
    [InlineData("hello", "Home Right Right X", "heXllo", 3)]
    [InlineData("hello", "End Backspace Backspace", "hel", 3)]
    [InlineData("hello", "Home Backspace Left", "hello", 0)]
    [InlineData("hello", "End Delete Right", "hello", 5)]
    [InlineData("hello", "Left Left Left Delete End -", "helo-", 5)]
    [InlineData("", "Backspace Delete Left Right", "", 0)]
    [InlineData("ab\U0001F600", "Backspace", "ab", 2)]
    [InlineData("ab\U0001F600", "Left Left x", "axb\U0001F600", 2)]
    [InlineData("\U0001F600b", "Home Delete", "b", 0)]
    public void Editing_keys_move_the_caret_and_delete_around_it(string start, string script, string expected, int caret)
    {
        field.text = start;
        field.ActivateInputField();
        Assert.Equal(start.Length, field.caretPosition);
        Play(script);
        Assert.Equal(expected, field.text);
        Assert.Equal(caret, field.caretPosition);
        Assert.True(field.isFocused);
    }

    [Fact]
    public void The_character_limit_cuts_typing_and_set_text_and_zero_means_no_limit()
    {
        field.characterLimit = 5;
        field.ActivateInputField();
        // Seven characters arrive in one frame and are cut to five, with a single change event.
        // Typing into the full field then raises none.
        Type("abcdefg");
        Assert.Equal("abcde", field.text);
        Assert.Equal(new[] { "abcde" }, changes);
        Type("z");
        Assert.Equal("abcde", field.text);
        Assert.Single(changes);

        field.text = "0123456789";
        Assert.Equal("01234", field.text);
        // Backspace frees one place, so only the x of "xy" fits.
        Play("Backspace xy");
        Assert.Equal("0123x", field.text);

        field.characterLimit = 0;
        Type("yz");
        Assert.Equal("0123xyz", field.text);
    }

    [Fact]
    public void Enter_ends_the_editing_once_and_submits()
    {
        Tap(FieldAt);
        Type("Ann");
        Key(KeyCode.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Ann" }, ends);
        Assert.Equal(new[] { "Ann" }, submits);

        // Once the editing has ended, another Enter, a tap outside, typing and an explicit
        // deactivation must neither raise a second end event nor change the text.
        Key(KeyCode.Enter);
        Tap(Elsewhere);
        Type("more");
        field.DeactivateInputField();
        Assert.Single(ends);
        Assert.Equal("Ann", field.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_editing_once_while_presses_on_the_field_keep_the_focus()
    {
        var other = MakeButton("other", field.transform.parent!, Elsewhere, new Vector2(300, 100), new EventLog());
        var clicks = 0;
        other.onClick.AddListener(() => clicks++);

        Tap(FieldAt);
        Type("Kim");
        // Still inside the field, whose half width is 300.
        Tap(FieldAt + new Vector2(100, 0));
        Assert.True(field.isFocused);
        Assert.Empty(ends);

        // The same tap ends the editing and clicks the button, so losing the focus must not
        // swallow the press.
        Tap(Elsewhere);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Kim" }, ends);
        Assert.Equal(1, clicks);

        Tap(Elsewhere);
        Tap(new Vector2(900, 1800)); // nothing there
        Assert.Single(ends);
        Assert.Empty(submits);

        // focus lost by turning the field off counts once as well
        Tap(FieldAt);
        // The text is still "Kim" from the first round, so the second end event repeats it.
        field.gameObject.SetActive(false);
        field.gameObject.SetActive(true);
        Assert.Equal(new[] { "Kim", "Kim" }, ends);
    }

    [Fact]
    public void Only_one_field_has_the_focus()
    {
        // This field has no label or placeholder assigned, so it must keep its text without them.
        var second = new GameObject("second").AddComponent<InputField>();
        field.ActivateInputField();
        second.ActivateInputField();
        Assert.False(field.isFocused);
        Assert.True(second.isFocused);
        // Activating the second field ends the first one's editing, and that counts as an end
        // event.
        Assert.Single(ends);
        Type("x");
        Assert.Equal("", field.text);
        Assert.Equal("x", second.text);
    }

    [Fact]
    public void The_caret_is_drawn_at_the_insertion_point_and_blinks_on_real_time_while_the_game_is_paused()
    {
        Assert.Null(DrawnCaret());
        field.text = "hello";
        field.ActivateInputField();
        // Drawn positions are measured from the frame's centre, so the centre is subtracted from
        // the field's left edge.
        var left = FieldAt.X - FieldSize.X / 2f - UiSystem.FrameCentre.X;

        var caret = DrawnCaret();
        Assert.NotNull(caret);
        Assert.Equal(left + 5 * CharWidth, caret.Value.center.X, 2);
        Assert.Equal(FieldAt.Y - UiSystem.FrameCentre.Y, caret.Value.center.Y, 2);
        Play("Home Right");
        Assert.Equal(left + CharWidth, DrawnCaret()!.Value.center.X, 2);

        Time.timeScale = 0f;
        Frames(40); // 0.67 s: past the visible half of a 0.85 Hz blink
        Assert.False(field.caretVisible);
        Assert.Null(DrawnCaret());
        // After 80 frames, 1.33 s have passed; a blink lasts about 1.18 s, so the second one is in
        // its visible half.
        Frames(40);
        Assert.True(field.caretVisible);
        Assert.NotNull(DrawnCaret());

        // typing shows the caret at once
        Frames(40);
        Type("i");
        Assert.True(field.caretVisible);
    }

    /// <summary>
    /// The caret goes to the nearer side of the character hit: 2.2 widths give 2 and 2.6 give 3. A
    /// tap far past the text gives its end, 5.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(2.2f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(40f, 5)]
    public void A_click_on_the_text_puts_the_caret_at_the_nearest_character_boundary(float charsFromLeft, int expected)
    {
        field.text = "hello";
        var x = FieldAt.X - FieldSize.X / 2f + charsFromLeft * CharWidth;
        // Keeps the tap one unit inside the right edge, as 40 character widths could otherwise
        // miss the field.
        Tap(new Vector2(Math.Min(x, FieldAt.X + FieldSize.X / 2f - 1f), FieldAt.Y));
        Assert.True(field.isFocused);
        Assert.Equal(expected, field.caretPosition);
    }

    [Fact]
    public void Typed_tags_are_shown_as_written_and_never_restyle_the_label()
    {
        field.ActivateInputField();
        Type("<color=red>Bo</color>");
        Assert.Equal("<color=red>Bo</color>", field.text);
        Assert.False(text.richText);
        Assert.Equal("<color=red>Bo</color>", text.plainText);
        var layout = text.GetLayout();
        // All 21 characters take up width, tags included, which shows that the layout did not
        // strip them.
        Assert.Equal("<color=red>Bo</color>".Length * CharWidth, layout.width, 1);
    }
}
