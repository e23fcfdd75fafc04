/*
 * Drives text fields through a stage as a user would, with keys, typed text, the clipboard, the
 * pointer and an input method, and then reads the text, selection, caret or events. Most tests
 * start with a helper that puts one field on a stage and focuses it. The others click, because
 * there the pointer or the move of the focus between fields is what is tested.
 */
using Orvanta.Engine.Platform;
using Orvanta.Engine.Ui;

namespace Orvanta.Tests.Engine;

public sealed class TextFieldTests
{
    // A key's name may be preceded by + for Shift and ^ for whole words; anything else is typed.
    [Theory]
    [InlineData("one two", "^Left X", "one Xtwo")]
    [InlineData("one two", "^Backspace", "one ")]
    [InlineData("one two", "Home +^Right Cut End Paste", " twoone")]
    [InlineData("one", "+Left +Left Left X", "oXne")]
    [InlineData("ae\u0301👍🏽", "Backspace Left Delete", "a")]
    [InlineData("", "Backspace Delete Left Up X", "X")]
    [InlineData("سلام", "Right Right X", "سلXام")]
    [InlineData("سلام عليكم", "^Right ^Backspace", "عليكم")]
    [InlineData("سلام عليكم", "+Right +Right X Left Backspace", "سلام علي")]
    [InlineData("写真です", "Left Left Backspace", "写です")]
    [InlineData("パズル。写真です", "+Left +Left X ^Backspace", "パズル。")]
    [InlineData("写真です", "Home +^Right Delete", "")]
    [InlineData("1234\n1\n1234", "Left Up Up X", "123X4\n1\n1234")]
    [InlineData("one", "Enter two Home X", "one\nXtwo")]
    public void KeysEditTheText(string text, string keys, string expected)
    {
        var field = new TextField { IsMultiline = true, Text = text };
        var stage = Focused(field);

        foreach (var step in keys.Split(' '))
        {
            // A step that names a key once its signs are off is pressed, and the rest is typed.
            // TryParse accepts numbers too, so a step of digits alone would be taken for a key and
            // not typed.
            if (Enum.TryParse<Key>(step.TrimStart('+', '^'), out var key))
            {
                var shift = step.Contains('+') ? KeyModifiers.Shift : 0;
                stage.Press(key, shift | (step.Contains('^') ? KeyModifiers.Word : 0));
            }
            else
            {
                stage.Type(step);
            }
        }

        // Keys act on whole graphemes: in the row with the accent and the emoji, Backspace takes
        // the thumb with its skin tone, Left passes the accented letter and Delete removes it,
        // which leaves "a". With a selection, Left only goes to its start: "one" with "ne"
        // selected gives "oXne".
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void PastedTextIsMadeToFitTheField()
    {
        var events = new List<string>();
        var field = new TextField { CharacterLimit = 5, Changed = events.Add, Submitted = t => events.Add(t + "!") };
        var stage = Focused(field);

        // The line break becomes one space and the null character goes, which makes "a bc". The
        // emoji is two chars, and 4 + 2 would pass the limit of 5, so it is left out whole. Of
        // "de" only the d fits, and "f" changes nothing and so raises no event.
        stage.ClipboardText = "a\r\nb\0c👍";
        stage.Press(Key.Paste);
        stage.Type("de");
        stage.Type("f");
        stage.Press(Key.Enter);

        Assert.Equal(["a bc", "a bcd", "a bcd!"], events);
    }

    [Fact]
    public void ThePointerSelectsByDraggingAndByDoubleClick()
    {
        var field = new TextField { Text = "jigsaw puzzle" };
        var stage = new TextStage(field);
        var start = new Vector2(field.WorldRect.Min.X + field.Padding.Left, field.WorldRect.Center.Y);

        // Two clicks on one spot with no step between them count as a double click, which selects
        // the word there.
        stage.Click(start + new Vector2(130, 0));
        stage.Click(start + new Vector2(130, 0));
        Assert.Equal("puzzle", field.SelectedText);

        var beyond = start + new Vector2(600, 0);
        stage.Send(new(InputEventKind.PrimaryDown, start), new(InputEventKind.PointerMoved, beyond));
        Assert.Equal("jigsaw puzzle", field.SelectedText);
    }

    [Fact]
    public void CompositionEntersTheTextWhenItIsConfirmedOrTheFocusLeaves()
    {
        var field = new TextField();
        var stage = Focused(field);

        // Composed text stays out of Text until it is confirmed. Typing then replaces it, as 写真
        // does here.
        stage.Compose("しゃしん");
        Assert.Equal("", field.Text);
        stage.Type("写真");
        stage.Compose("です");
        // While a composition is open, Backspace leaves the confirmed 写真 alone. The click outside
        // takes the focus away, which puts です into the text.
        stage.Press(Key.Backspace);
        stage.Click(Vector2.One);

        Assert.Equal("写真です", field.Text);
        Assert.Null(stage.Caret);
    }

    [Theory]
    [InlineData("word ", false)]
    [InlineData("كلمة ", false)]
    [InlineData("word ", true)]
    public void TheCaretStaysInView(string word, bool isMultiline)
    {
        var field = new TextField { IsMultiline = isMultiline };
        var stage = Focused(field);

        // 400 characters are more than the field can show at once, so it has to scroll to the
        // caret, and back again when Home goes to the start of the text.
        stage.Type(string.Concat(Enumerable.Repeat(word, 80)));
        Assert.True(field.WorldRect.Contains(stage.Caret!.Value.Center));

        stage.Press(Key.Home, KeyModifiers.Word);
        Assert.True(field.WorldRect.Contains(stage.Caret!.Value.Center));
    }

    [Fact]
    public void TabMovesToTheNextFieldThatCanBeReachedAndTypingFollows()
    {
        var (first, covered, last) = (At(200), At(0), At(-200));
        // The panel comes last and lies over the middle field, which Tab must therefore pass over.
        var stage = new TextStage(first, covered, last, new Panel { Size = new(500, 100) });
        stage.Click(first.WorldRect.Center);

        // Both events go in one call, so the typed letter must already find the focus moved.
        stage.Send(new(InputEventKind.Key) { Key = Key.Tab }, new(InputEventKind.Text) { Text = "x" });

        Assert.Equal(("", "", "x"), (first.Text, covered.Text, last.Text));
        Assert.True(last.WorldRect.Contains(stage.Caret!.Value.Center));

        static TextField At(float y) => new() { Offset = new(0, y) };
    }

    private static TextStage Focused(TextField field)
    {
        var stage = new TextStage(field);
        // The scope lasts until the method returns, so Focus runs inside the stage's world. The
        // caret then stands at the end of the text, which the rows of keys count on.
        using var scope = stage.World.Enter();
        field.Focus();
        return stage;
    }
}
