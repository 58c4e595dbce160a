using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Halfsies.Engine;

/// <summary>
/// A box to type into. A tap gives it the focus, a tap anywhere else takes it away; while SceneFocus it shows a
/// blinking caret and takes the committed text that the host types (input methods included), Backspace and Enter.
/// It draws through a label child, and a placeholder label while empty.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler
{
    /// <summary>How long the caret stays shown, then hidden, in seconds.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    /// <summary>A held Backspace starts repeating after this many seconds, then deletes once per interval.</summary>
    public const float RepeatDelaySeconds = 0.45f;
    public const float RepeatIntervalSeconds = 0.05f;

    /// <summary>Space between the box's edge and its text, in node units.</summary>
    public const float Padding = 28;

    /// <summary>The caret's width, and its distance from the last glyph, in node units.</summary>
    public const float CaretWidth = 5;
    public const float CaretGap = 3;

    /// <summary>The box's fill when the field brings its own.</summary>
    public static readonly Color Cream = Color.Hex("#FFF4DC");

    // One focus per scene: a scene loading in the background keeps its own.
    static readonly ConditionalWeakTable<Scene, StrongBox<TextField?>> focus = new();

    string text = "";
    string placeholder = "";
    bool multiline;
    Label? label;
    Label? hint;
    Node? caret;
    double blinkFrom;
    float held;
    float repeatAt;

    /// <summary>The field of a scene that takes typing now, if any; key maps stay quiet while there is one.</summary>
    public static TextField? FocusedIn(Scene scene) =>
        focus.TryGetValue(scene, out var box) && box.Value is { IsActive: true } f ? f : null;

    TextField? SceneFocus
    {
        get => Scene is { } s && focus.TryGetValue(s, out var box) ? box.Value : null;
        set
        {
            if (Scene is { } s)
                focus.GetOrCreateValue(s).Value = value;
        }
    }

    /// <summary>The typed text; setting it raises no <see cref="OnChanged"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = Clamp(Clean(value ?? ""));
            Refresh();
        }
    }

    /// <summary>Shown, faded, while the field is empty.</summary>
    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? "";
            Refresh();
        }
    }

    /// <summary>The most characters, as a reader counts them (a letter with its marks is one); 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Enter starts a new line instead of submitting, and the text wraps.</summary>
    public bool Multiline
    {
        get => multiline;
        set
        {
            multiline = value;
            foreach (var l in new[] { label, hint })
                if (l != null)
                {
                    l.Wrap = value;
                    l.ShrinkToFit = !value;
                    l.VerticalAlign = value ? VerticalAlign.Top : VerticalAlign.Middle;
                }
        }
    }

    public float FontSize { get; set; } = 48;

    public Color TextColor { get; set; } = Label.Ink;

    public Color PlaceholderColor { get; set; } = Label.Ink.WithAlpha(0.45f);

    /// <summary>Raised with the new text after each change by typing.</summary>
    public event Action<string>? OnChanged;

    /// <summary>Raised with the text when Enter is pressed in a single-line field.</summary>
    public event Action<string>? OnSubmit;

    public bool IsFocused => SceneFocus == this && IsActive;

    /// <summary>The label that shows the text.</summary>
    public Label Label => label ?? throw new InvalidOperationException("the text field is not shown yet");

    protected override void Awake()
    {
        Node.Hittable = true;
        bool drawn = false;
        foreach (var c in Node.Components)
            drawn |= c is Drawable;
        if (!drawn)
            Node.Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 28,
                    Fill = Cream,
                    Outline = Label.Ink,
                    OutlineWidth = 6,
                }
            );
        hint = Make("placeholder", PlaceholderColor);
        label = Make("text", TextColor);
        caret = new Node("caret")
        {
            Pivot = new(0, 0),
            Size = new(CaretWidth, FontSize),
            Alpha = 0,
        };
        caret.Add(new Shape { Fill = TextColor });
        label.Node.Add(caret);
        Refresh();
    }

    Label Make(string name, Color color)
    {
        var n = new Node(name);
        n.Stretch(Padding, Padding / 2, Padding, Padding / 2);
        var l = n.Add(
            new Label
            {
                FontSize = FontSize,
                MinFontSize = Math.Min(FontSize, Label.SmallestFontSize),
                Color = color,
                Align = TextAlign.Start,
                VerticalAlign = Multiline ? VerticalAlign.Top : VerticalAlign.Middle,
                Wrap = Multiline,
                ShrinkToFit = !Multiline,
            }
        );
        Node.Add(n);
        return l;
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    public void Focus()
    {
        if (SceneFocus == this)
            return;
        SceneFocus?.Blur();
        SceneFocus = this;
        held = 0;
        blinkFrom = Scene?.Clock.Time ?? 0;
    }

    public void Blur()
    {
        if (SceneFocus == this)
            SceneFocus = null;
        if (caret != null)
            caret.Alpha = 0;
    }

    protected override void OnDisable() => Blur();

    protected override void OnDestroy() => Blur();

    protected override void Update()
    {
        if (SceneFocus != this)
        {
            if (caret != null)
                caret.Alpha = 0;
            return;
        }
        var input = Scene!.Input;
        foreach (var f in input.Fingers)
        {
            if (f.Began && f.Source != FingerSource.Key && !Node.Contains(f.WorldPosition))
            {
                Blur();
                return;
            }
        }
        bool changed = Type(input.TypedText);
        if (input.WasKeyPressed(Key.Backspace))
        {
            changed |= DeleteLast();
            held = 0;
            repeatAt = RepeatDelaySeconds;
        }
        else if (input.IsKeyDown(Key.Backspace))
        {
            held += Time.DeltaTime;
            while (held >= repeatAt)
            {
                changed |= DeleteLast();
                repeatAt += RepeatIntervalSeconds;
            }
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            if (Multiline)
                changed |= Type("\n");
            else
            {
                OnSubmit?.Invoke(text);
                Blur();
            }
        }
        if (changed)
        {
            blinkFrom = Time.Time;
            Refresh();
            OnChanged?.Invoke(text);
        }
        UpdateCaret();
    }

    bool Type(string typed)
    {
        if (typed.Length == 0)
            return false;
        var clean = Clean(typed);
        if (clean.Length == 0)
            return false;
        var before = text;
        text = Clamp(text + clean);
        return text != before;
    }

    /// <summary>Removes the last character as a reader sees it: a letter goes with its marks.</summary>
    bool DeleteLast()
    {
        if (text.Length == 0)
            return false;
        var starts = StringInfo.ParseCombiningCharacters(text);
        text = text[..starts[^1]];
        return true;
    }

    string Clean(string s)
    {
        var b = new StringBuilder(s.Length);
        foreach (var ch in s)
        {
            if (ch == '\n' && Multiline)
                b.Append(ch);
            else if (ch == '\t')
                b.Append(' ');
            else if (!char.IsControl(ch))
                b.Append(ch);
        }
        return b.ToString();
    }

    string Clamp(string s)
    {
        if (MaxLength <= 0)
            return s;
        var si = new StringInfo(s);
        return si.LengthInTextElements <= MaxLength ? s : si.SubstringByTextElements(0, MaxLength);
    }

    void Refresh()
    {
        if (label == null || hint == null)
            return;
        label.Text = text;
        hint.Text = placeholder;
        hint.Node.Active = text.Length == 0 && placeholder.Length > 0;
    }

    void UpdateCaret()
    {
        if (caret == null || label == null)
            return;
        bool on = (Time.Time - blinkFrom) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        caret.Alpha = on ? 1 : 0;
        if (!on)
            return;
        var r = label.CaretRect;
        caret.Size = new(CaretWidth, r.Height);
        caret.LocalPosition = new(r.X + CaretGap, r.Y);
    }
}
