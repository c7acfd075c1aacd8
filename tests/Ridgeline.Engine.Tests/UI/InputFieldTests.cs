/*
 * Drives a text field as a player would, through clicks, typed text and keys on a headless host,
 * and checks what it keeps and when an edit ends. A click gives the field focus, typed text passes
 * the character rules and the limit, and the edit ends by Return, Escape, a press elsewhere or
 * hiding the field. Listeners on onEndEdit collect into a list, so comparing the whole list proves
 * both the final text and that the event fired once. NameField builds the field that each test
 * uses.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// Builds the field at x 100..400, y 100..150, with its text and hint as child objects. They
    /// exist before the field is added, so its callback can link them. The default limit of 16 is
    /// the one the typing tests count against.
    /// </summary>
    private static InputField NameField(Canvas canvas, int limit = 16)
    {
        var go = Node(canvas, "Name", 100, 100, 300, 50);
        go.AddComponent<Image>();
        var text = Node(go, "Text", 0, 0, 300, 50).AddComponent<Text>();
        var hint = Node(go, "Placeholder", 0, 0, 300, 50).AddComponent<Text>();
        hint.text = "Enter name...";
        return go.AddComponent<InputField>(f =>
        {
            f.textComponent = text;
            f.placeholder = hint;
            f.characterLimit = limit;
        });
    }

    [Fact]
    public void ClickTypeAndReturnEndsTheEditOnceWithTheTypedText()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        // The path matches the object names given to the canvas and the field, so renaming either
        // breaks the lookup.
        host.TypeInto("Canvas/Name", "Ace Pilot");

        Assert.Equal(new[] { "Ace Pilot" }, ended);
        Assert.False(field.isFocused);
        Assert.Equal("Ace Pilot", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);
    }

    [Fact]
    public void PlaceholderShowsOnlyWhileEmpty()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        // Checked before any text is set: a field that starts empty must already show its hint.
        // The later checks run without a step, so the hint has to follow the text at once.
        Assert.True(field.placeholder!.enabled);
        field.text = "x";
        Assert.False(field.placeholder.enabled);
        field.text = "";
        Assert.True(field.placeholder.enabled);
    }

    /// <summary>
    /// The limit counts what a reader sees, not UTF-16 units. Sixteen accented letters written as e
    /// plus a combining mark take 32 units and still fit, while the two z's after them would be the
    /// 17th and 18th and are refused.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUV", "ABCDEFGHIJKLMNOP")]           // 16 visible characters kept
    [InlineData("a\tb\u0007c\u200Bd\u202Ee\nf", "abcdef")]                // control and format characters refused
    [InlineData("ÉtoileRouge", "ÉtoileRouge")]
    [InlineData("\U0001F600\U0001F600smile", "\U0001F600\U0001F600smile")] // an emoji is one character
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301zz",
        "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    public void TypedTextIsHeldToTheLimitAndTheCharacterRules(string typed, string kept)
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        host.Click(field);
        host.Type(typed);
        Assert.Equal(kept, field.text);
        Assert.True(TextInputFilter.CountVisible(field.text) <= 16);
    }

    [Fact]
    public void BrokenSurrogatesAreDroppedNotKept()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        host.Click(field);
        // A high surrogate followed by b and a low one following b form no pair. Each half is
        // dropped alone, and the letters around them stay.
        host.Type("a\uD83Db\uDE00c");
        Assert.Equal("abc", field.text);
    }

    [Fact]
    public void TextSetByCodeFollowsTheSameRules()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas(), limit: 4);
        // The refused character must not use up the limit: with NUL removed first, four letters
        // fit and give "abcd". Counting it would leave only "abc".
        field.text = "ab\u0000cdef";
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void BackspaceRemovesAWholeCharacterBeforeTheCaret()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        host.Click(field);
        host.Type("ok\U0001F600");
        // The emoji is two UTF-16 units, so removing one unit would leave a broken half behind
        // "ok".
        host.TapKey(KeyCode.Backspace);
        Assert.Equal("ok", field.text);
        // The caret moves between o and k, x goes in there, and the caret then sits before k.
        // Delete therefore removes k, the character after the caret, where Backspace would have
        // taken x.
        host.TapKey(KeyCode.LeftArrow);
        host.Type("x");
        Assert.Equal("oxk", field.text);
        host.TapKey(KeyCode.Delete);
        Assert.Equal("ox", field.text);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterADelay()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        host.Click(field);
        host.Type("abcdefghij");
        host.Press(KeyCode.Backspace);
        // The press itself removes one of the ten letters, and 0.4 s later no repeat has come yet.
        // The next 0.3 s must remove two to six more; the range leaves room for the exact repeat
        // timing.
        host.RunFor(0.4f);
        Assert.Equal("abcdefghi", field.text);
        host.RunFor(0.3f);
        host.Release(KeyCode.Backspace);
        host.Step();
        Assert.InRange(field.text.Length, 3, 7);
    }

    [Fact]
    public void EscapeRestoresTheTextFromBeforeTheEdit()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        field.text = "Ghost";
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        host.Click(field);
        host.Type("Rider");
        // Clicking puts the caret at the end of the existing text, so typing appends.
        Assert.Equal("GhostRider", field.text);
        host.Press(KeyCode.Escape);
        // Focus is gone after this step, yet the keyboard stays claimed while Escape is down and
        // through the frame it comes up. Without that, the same press could also close the page
        // behind the field.
        host.Step();
        var events = EventSystem.For(host.World);
        Assert.True(events.WantsKeyboard, "the Escape that cancelled the edit is not for the page");
        host.Release(KeyCode.Escape);
        host.Step();
        Assert.True(events.WantsKeyboard);
        host.Step();

        Assert.False(events.WantsKeyboard);
        Assert.Equal("Ghost", field.text);
        // A cancelled edit still raises the event, with the restored text and not with what was
        // typed.
        Assert.Equal(new[] { "Ghost" }, ended);
    }

    [Fact]
    public void PressingElsewhereEndsTheEditKeepingTheText()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var field = NameField(canvas);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        host.Click(field);
        host.Type("Viper");
        // This point lies well outside the field, so the press takes focus away. The text typed
        // next must change neither the field nor the list of ended edits.
        host.ClickAt(new Vector2(900, 600));
        host.Type("ignored");

        Assert.Equal(new[] { "Viper" }, ended);
        Assert.Equal("Viper", field.text);
    }

    [Fact]
    public void TypingGoesNowhereWithoutFocus()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        host.Type("abc");
        Assert.Equal("", field.text);
        Assert.Null(EventSystem.For(host.World).focusedField);
    }

    [Fact]
    public void HidingTheFieldEndsTheEdit()
    {
        using var host = new HeadlessHost();
        var field = NameField(Canvas());
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        host.Click(field);
        host.Type("Hawk");
        // Deactivating must end the edit with the text so far, or the field would keep focus while
        // nobody can see it.
        field.gameObject.SetActive(false);
        host.Type("eye");

        Assert.Equal(new[] { "Hawk" }, ended);
        Assert.False(field.isFocused);
    }
}
