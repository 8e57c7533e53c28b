/*
 * Drives a text input field the way a player would and checks its text, its focus and the events
 * it raises. MakeForm builds a field with a text label and a placeholder, and records the events
 * as strings in one shared log, so a test can check their order as well as their content. Input
 * queued by the Type and Key helpers reaches the field only through the tick that each of them
 * runs.
 */
using System.Numerics;
using Varo.Engine.Input;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The centre of the field's box, which spans (100, 200) to (500, 300).
    /// </summary>
    private static readonly Vector2 OnField = new(300, 250);

    private sealed record Form(Scene Scene, InputField Field, Label Text, Label Placeholder, List<string> Log);

    /// <summary>
    /// A limit of 0 means that the length is not limited.
    /// </summary>
    private static Form MakeForm(int limit = 0)
    {
        var scene = TestScene.Create();
        var canvas = Ui.Canvas(scene);
        Ui.Button(canvas, "OtherBtn", 700, 1000);
        var box = Ui.Box(canvas, "NameInput", 100, 200, 400, 100);
        box.AddComponent<Image>();
        var field = box.AddComponent<InputField>();
        var text = new GameObject("Text", box.Transform, rect: true).AddComponent<Label>();
        var placeholder = new GameObject("Placeholder", box.Transform, rect: true).AddComponent<Label>();
        placeholder.Text = "请输入名字";
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        // With no blinking the caret stays visible while the field is focused, so tests can
        // compare the shown text exactly, caret included.
        field.CaretBlinkRate = 0;
        var log = new List<string>();
        field.OnValueChanged.AddListener(t => log.Add("changed " + t));
        field.OnEndEdit.AddListener(t => log.Add("end " + t));
        field.OnSelect.AddListener(t => log.Add("select " + t));
        scene.Start();
        return new Form(scene, field, text, placeholder, log);
    }

    /// <summary>
    /// The whole string arrives in one tick and raises one change event, not one for each
    /// character.
    /// </summary>
    private static void Type(Scene scene, string text)
    {
        scene.Input.Type(text);
        scene.Tick(1 / 60f);
    }

    /// <summary>
    /// The key goes up after the tick, so the tick sees it held and the next press counts as a new
    /// one.
    /// </summary>
    private static void Key(Scene scene, Key key)
    {
        scene.Input.KeyDown(key);
        scene.Tick(1 / 60f);
        scene.Input.KeyUp(key);
    }

    [Fact]
    public void ClickFocusesThenTypingBackAndEnterEditTheText()
    {
        var form = MakeForm();
        Assert.True(form.Placeholder.Enabled);

        form.Scene.Tap(OnField);
        Assert.Same(form.Field.GameObject, form.Scene.Events.Selected);
        Type(form.Scene, "房东");
        Type(form.Scene, "ab");
        Assert.Equal("房东ab|", form.Text.Text);
        Assert.False(form.Placeholder.Enabled);
        // The full name is needed because a plain Key here would mean the helper method above.
        Key(form.Scene, Varo.Engine.Input.Key.Back);
        Key(form.Scene, Varo.Engine.Input.Key.Enter);

        Assert.Equal("房东a", form.Field.Text);
        Assert.Equal("房东a", form.Text.Text);
        Assert.False(form.Field.IsFocused);
        Assert.Null(form.Scene.Events.Selected);
        // The select event carries the text at that moment, still empty. Enter ends the edit
        // without another change event.
        Assert.Equal(["select ", "changed 房东", "changed 房东ab", "changed 房东a", "end 房东a"], form.Log);
    }

    /// <summary>
    /// Control characters take up no room: after "ab" two places are left, so "cdef" is cut to "cd"
    /// rather than refused as a whole.
    /// </summary>
    [Fact]
    public void TypingStopsAtTheLimitAndIgnoresControlCharacters()
    {
        var form = MakeForm(limit: 4);
        form.Scene.Tap(OnField);

        Type(form.Scene, "ab\b\r");
        Type(form.Scene, "cdef");

        Assert.Equal("abcd", form.Field.Text);
    }

    [Fact]
    public void PressElsewhereEndsEditingAndKeysNoLongerReachTheField()
    {
        var form = MakeForm();
        form.Scene.Tap(OnField);
        Type(form.Scene, "hi");

        // This point is on empty canvas, so a press that hits nothing must also end the edit.
        form.Scene.Tap(new Vector2(20, 20));
        Type(form.Scene, "x");

        Assert.Equal("hi", form.Field.Text);
        Assert.False(form.Field.IsFocused);
        Assert.Null(form.Scene.Events.Selected);
        // Being the last entry, it also shows that the later "x" raised no change event.
        Assert.Equal("end hi", form.Log[^1]);
    }

    [Fact]
    public void NonInteractableFieldDoesNotFocus()
    {
        var form = MakeForm();
        form.Field.Interactable = false;

        form.Scene.Tap(OnField);
        Type(form.Scene, "x");

        Assert.Equal("", form.Field.Text);
        // The empty log shows that the tap did not even raise a select event.
        Assert.Empty(form.Log);
    }

    [Fact]
    public void SettingTextInCodeRespectsTheLimitAndShowsIt()
    {
        var form = MakeForm(limit: 3);

        // The field is not focused here, so the label shows the text without a caret. The single
        // event carries the text as cut, not as assigned.
        form.Field.Text = "12345";

        Assert.Equal("123", form.Field.Text);
        Assert.Equal("123", form.Text.Text);
        Assert.False(form.Placeholder.Enabled);
        Assert.Equal(["changed 123"], form.Log);
    }
}
