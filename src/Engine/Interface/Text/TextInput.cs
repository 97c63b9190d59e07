/*
 * Edits a string at a caret and shows it through a label. While editing is on, Tick turns typed
 * text and keys into calls of Change and MoveCaret, which keep the value and the caret index in
 * step; setting Value from code takes the same path. Refresh copies the value to the label, slides
 * the label and places the caret.
 */
using System.Text;

namespace Undermaw.Engine;

/// <summary>A field to type in. A click or submit starts the editing; Enter, Tab, cancel or leaving the field ends it.</summary>
public class TextInput : Selectable, IPointerClickHandler, ISubmitHandler, ICapturesKeys
{
    private const float BlinkSeconds = 1;

    /// <summary>Shows the value. It slides within its parent, which should clip it, to keep the caret in sight.</summary>
    public required Text label;

    /// <summary>A child of the label.</summary>
    public UiRect? caret;

    /// <summary>Shown while the field is empty and idle.</summary>
    public SceneObject? placeholder;

    /// <summary>0 means no limit.</summary>
    public int characterLimit;

    /// <summary>Wraps the text, and makes Enter start a new line.</summary>
    public bool multiline;

    public UiEvent<string> onValueChanged = new();

    /// <summary>Raised by Enter in a field of one line.</summary>
    public UiEvent<string> onSubmit = new();

    [Data]
    private string value = "";

    /// <summary>
    /// A UTF-16 index into the value, from 0 to its length. A rune can take two steps of it, so the
    /// arrow keys move by BeforeCaret and AfterCaret.
    /// </summary>
    private int caretIndex;
    private float sinceLastKey;
    private bool hasJustBegun;

    /// <summary>Setting it raises <see cref="onValueChanged"/> when the value changes.</summary>
    public string Value
    {
        get => value;
        set => Change(value, caretAt: value.Length);
    }

    public bool IsEditing { get; private set; }

    bool ICapturesKeys.IsCapturingKeys => IsEditing;

    private int BeforeCaret
    {
        get
        {
            // At the start the span is empty and the length 0, so Backspace there changes nothing.
            // Behind a rune of two units the index goes from 3 to 1.
            Rune.DecodeLastFromUtf16(value.AsSpan(0, caretIndex), out _, out var length);
            return caretIndex - length;
        }
    }

    private int AfterCaret
    {
        get
        {
            Rune.DecodeFromUtf16(value.AsSpan(caretIndex), out _, out var length);
            return caretIndex + length;
        }
    }

    public void BeginEditing()
    {
        if (IsEditing || !IsInteractable)
            return;
        Select();
        (IsEditing, hasJustBegun) = (true, true);
        MoveCaret(value.Length);
    }

    /// <summary>
    /// Nothing needs storing here: each key has already changed the value, so cancelling keeps what
    /// was typed.
    /// </summary>
    public void EndEditing() => IsEditing = false;

    public void OnPointerClick(PointerEvent pointer) => BeginEditing();

    public void OnSubmit() => BeginEditing();

    public override void OnDeselect() => EndEditing();

    protected override void Disabled()
    {
        base.Disabled();
        EndEditing();
    }

    protected override void Tick()
    {
        sinceLastKey += Clock.UnscaledDelta;

        // The key that began the editing is not part of it.
        if (IsEditing && !hasJustBegun)
        {
            Insert(Input.TypedText);
            ReadEditingKeys();
            ReadEndingKeys();
        }
        hasJustBegun = false;
    }

    protected override void Refresh()
    {
        base.Refresh();
        (label.text, label.richText, label.wrap) = (value, false, multiline);
        if (placeholder != null)
            placeholder.SetActive(value.Length == 0 && !IsEditing);

        // The label needs its text before this, since CaretBefore measures it. With rich text off
        // each rune is one letter, so counting runes finds the caret's place. An idle field uses
        // 0, which brings its start back into sight.
        var sliver = label.CaretBefore(IsEditing ? CountCharacters(value.AsSpan(0, caretIndex)) : 0);
        var room = label.UiRect.Area;
        // Slides only as far as the caret sticks out: with the room's right edge at 50, a caret
        // ending at 70 gives -20 and one ending at 40 gives 0.
        label.UiRect.At = new Vector2(Math.Min(0, room.Max.X - sliver.Max.X), Math.Max(0, room.Min.Y - sliver.Min.Y));
        if (caret == null)
            return;
        // Time counts from the last caret move, so the caret shows at once after a key: at 0.3
        // seconds it is visible, at 0.7 hidden.
        caret.SceneObject.SetActive(IsEditing && sinceLastKey % BlinkSeconds < BlinkSeconds / 2);
        (caret.Size, caret.At) = (sliver.Size, sliver.Center - room.Center);
    }

    private void ReadEditingKeys()
    {
        if (Input.PressedOrRepeated(Key.Backspace))
            Change(value[..BeforeCaret] + value[caretIndex..], BeforeCaret);
        if (Input.PressedOrRepeated(Key.Delete))
            Change(value[..caretIndex] + value[AfterCaret..], caretIndex);
        if (Input.PressedOrRepeated(Key.Left))
            MoveCaret(BeforeCaret);
        if (Input.PressedOrRepeated(Key.Right))
            MoveCaret(AfterCaret);
        if (Input.Pressed(Key.Home))
            MoveCaret(0);
        if (Input.Pressed(Key.End))
            MoveCaret(value.Length);
    }

    private void ReadEndingKeys()
    {
        var isEnter = Input.Pressed(Key.Enter) || Input.Pressed(Key.KeypadEnter);
        if (isEnter && multiline)
        {
            Insert("\n");
        }
        else if (isEnter)
        {
            // Editing ends before the event, so that a listener can begin it again; BeginEditing
            // returns early while it is on.
            EndEditing();
            onSubmit.Invoke(value);
        }
        else if (Input.Pressed(Key.Tab) || Input.First.Pressed("UICancel"))
        {
            EndEditing();
        }
    }

    private void Insert(string typed)
    {
        foreach (var character in typed.EnumerateRunes())
        {
            // Checked for each rune, so a longer input is cut at the limit: with 3 of 5 taken,
            // "abc" adds only "ab".
            if (characterLimit == 0 || CountCharacters(value) < characterLimit)
                Change(value.Insert(caretIndex, character.ToString()), caretIndex + character.Utf16SequenceLength);
        }
    }

    private void Change(string newValue, int caretAt)
    {
        var hasChanged = newValue != value;
        value = newValue;
        // The caret moves even when the text is the same, and before the event, so that a listener
        // finds value and caret in step.
        MoveCaret(caretAt);
        if (hasChanged)
            onValueChanged.Invoke(value);
    }

    private void MoveCaret(int index) => (caretIndex, sinceLastKey) = (index, 0);

    private static int CountCharacters(ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return count;
    }
}
