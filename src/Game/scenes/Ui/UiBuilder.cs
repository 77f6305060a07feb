namespace Trials.Game.Scenes.Ui;

/// <summary>Shared makers for the interface: canvases, panels, texts, icons and buttons on the 1080 x 1920 canvas.</summary>
public static class UiBuilder
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.Create(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    static T Place<T>(T e, Vector2 anchor, Vector2 position, Vector2 size) where T : UIElement
    {
        e.AnchorMin = e.AnchorMax = e.Pivot = anchor;
        e.Position = position;
        e.Size = size;
        return e;
    }

    /// <summary>
    /// Where an element and the other elements of its object (a button's face and its hit area) go in a wide
    /// window instead: pinned by <paramref name="anchor"/>, keeping their size unless <paramref name="size"/> is given.
    /// </summary>
    public static T Wide<T>(T element, Vector2 anchor, Vector2 position, Vector2? size = null) where T : UIElement
    {
        foreach (var e in element.GameObject.Components)
            if (e is UIElement other) other.Wide = new Placement(anchor, anchor, anchor, position, size ?? other.Size);
        return element;
    }

    /// <summary>
    /// Where a dialog's card goes in a wide window: <paramref name="size"/> a little below the middle, so that a card
    /// up to 820 units tall clears a banner across the top and keeps its close control inside.
    /// </summary>
    public static UIImage WideCard(UIImage card, Vector2 size) => Wide(card, Centre, new Vector2(0, 70), size);

    /// <summary>A rounded panel pinned to <paramref name="anchor"/> of its parent (its pivot is the same point).</summary>
    public static UIImage Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool shadow = true)
    {
        var img = Place(parent.Scene.Create(name, parent).AddComponent<UIImage>(), anchor, position, size);
        img.Color = color;
        img.Shadow = shadow;
        return img;
    }

    /// <summary>A centred card of the game's dialogs, popping in each time it is shown unless <paramref name="popIn"/> is false.</summary>
    public static UIImage Card(GameObject parent, string name, Vector2 size, Vector2 position = default, bool popIn = true)
    {
        var card = Panel(parent, name, Centre, position, size, Palette.Panel);
        card.CornerRadius = 56;
        if (popIn) card.GameObject.AddComponent<Behaviours.Pulse>().Amount = 0f;
        return card;
    }

    /// <summary>A veil over the whole canvas that stops presses from reaching what lies beneath.</summary>
    public static UIImage Screen(GameObject parent, string name, Color color)
    {
        var img = parent.Scene.Create(name, parent).AddComponent<UIImage>();
        img.Stretch();
        img.Color = color;
        img.Shape = ImageShape.Rectangle;
        img.BlocksPointer = true;
        return img;
    }

    /// <summary>
    /// A dialog, hidden until shown: a veil over the canvas and a card on it with a badge, a title and a line
    /// beneath; <paramref name="card"/> is where its controls go, from about 350 down.
    /// </summary>
    public static GameObject Dialog(GameObject canvas, string name, Vector2 size, ImageShape badge, Color badgeColor, string title, string line, out GameObject card)
    {
        var root = Screen(canvas, name, Palette.Veil).GameObject;
        card = Card(root, name + "Card", size).GameObject;
        Icon(card, name + "Badge", badge, badgeColor, Top, new Vector2(0, 40), 130).Shadow = true;
        Label(card, name + "Title", title, 80, Palette.Ink, Top, new Vector2(0, 180), new Vector2(size.X - 60, 100)).Outline = false;
        var note = Label(card, name + "Hint", line, 35, Palette.Ink.WithAlpha(0.7f), Top, new Vector2(0, 275), new Vector2(size.X - 60, 60));
        note.Outline = false;
        note.Bold = false;
        root.SetActive(false);
        return root;
    }

    /// <summary>Text filling its parent.</summary>
    public static UIText Fill(GameObject parent, string name, string text, float size, Color color)
    {
        var t = parent.Scene.Create(name, parent).AddComponent<UIText>();
        t.Stretch();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Outline = false;
        return t;
    }

    /// <summary>
    /// Makes <paramref name="label"/> name keys as they are bound now: each "{Key}" of <paramref name="template"/>
    /// (in capitals with <paramref name="upper"/>).
    /// </summary>
    public static UIText NamingKeys(UIText label, string template, bool upper = false)
    {
        var names = label.GameObject.AddComponent<KeyText>();
        (names.Template, names.Upper) = (template, upper);
        label.Text = KeyText.Fill(template, label.Engine.KeyNames, upper);
        return label;
    }

    /// <summary>Text in its own rectangle, with an outline so it reads over the 3D view.</summary>
    public static UIText Label(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var t = Place(parent.Scene.Create(name, parent).AddComponent<UIText>(), anchor, position, box);
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        return t;
    }

    public static UIImage Icon(GameObject parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var img = Place(parent.Scene.Create(name, parent).AddComponent<UIImage>(), anchor, position, new Vector2(size, size));
        img.Shape = shape;
        img.Color = color;
        return img;
    }

    /// <summary>
    /// An icon at the left end of a pill and a number in the rest of it, a gap apart; a number that grows long is
    /// drawn smaller rather than running into the icon or out of the pill.
    /// </summary>
    public static UIText IconNumber(UIImage pill, string iconName, ImageShape icon, Color iconColor, string textName, float size, Color textColor)
    {
        float height = pill.Size.Y, iconSize = height * 0.7f;
        float inset = (height - iconSize) / 2f + height * 0.06f, gap = height * 0.16f, end = height * 0.34f;
        var glyph = Icon(pill.GameObject, iconName, icon, iconColor, new Vector2(0, 0.5f), new Vector2(inset, 0), iconSize);
        glyph.Shadow = false;
        float from = inset + iconSize + gap;
        var number = Label(pill.GameObject, textName, "0", size, textColor, new Vector2(1, 0.5f), new Vector2(-end, 0), new Vector2(pill.Size.X - from - end, height));
        number.Outline = false;
        number.ShrinkToFit = true;
        return number;
    }

    /// <summary>A button: a rounded face of its style, a bold label, and <paramref name="onClick"/> on release over it.</summary>
    public static UIButton Button(GameObject parent, string name, string label, ButtonStyle style, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick, Key? shortcut = null)
    {
        var face = Panel(parent, name, anchor, position, size, Palette.For(style));
        face.CornerRadius = size.Y / 2.4f;
        face.Outline = style == ButtonStyle.Secondary ? Palette.Ink.WithAlpha(0.15f) : Color.Clear;
        var button = AddButton(face, onClick, shortcut);
        if (label.Length > 0) Fill(face.GameObject, name + "Label", label, MathF.Min(64f, size.Y * 0.42f), Palette.LabelFor(style));
        return button;
    }

    /// <summary>Makes an image clickable over exactly its own rectangle.</summary>
    public static UIButton AddButton(UIImage face, Action? onClick, Key? shortcut = null)
    {
        var button = Place(face.GameObject.AddComponent<UIButton>(), face.AnchorMin, face.Position, face.Size);
        button.AnchorMax = face.AnchorMax;
        button.Pivot = face.Pivot;
        // A face placed for wide windows already takes its hit area along.
        button.Wide = face.Wide;
        button.OnClick = onClick;
        button.Shortcut = shortcut;
        return button;
    }

    /// <summary>The challenge coins' own mark, a teal disc with a white star: never the gold coin of the main balance.</summary>
    public static UIImage ChallengeCoin(GameObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var disc = Icon(parent, name, ImageShape.Circle, Palette.Teal, anchor, position, size);
        disc.Outline = Color.White;
        Icon(disc.GameObject, name + "Star", ImageShape.IconStar, Color.White, Centre, Vector2.Zero, size * 0.6f).Shadow = false;
        return disc;
    }

    /// <summary>A dark pill with a coin and a balance beside it; returns the balance's text.</summary>
    public static UIText CoinPill(GameObject parent, string name, string textName, Vector2 anchor, Vector2 position, float width = 330f)
    {
        var pill = Panel(parent, name, anchor, position, new Vector2(width, 110), Palette.Ink.WithAlpha(0.8f));
        pill.CornerRadius = 55;
        return IconNumber(pill, name + "Icon", ImageShape.IconCoin, Palette.Gold, textName, 60, Color.White);
    }

    /// <summary>A round button showing an icon.</summary>
    public static UIButton IconButton(GameObject parent, string name, ImageShape icon, Color color, Vector2 anchor, Vector2 position, float size, Action? onClick, Key? shortcut = null)
    {
        var face = Panel(parent, name, anchor, position, new Vector2(size, size), color);
        face.Shape = ImageShape.Circle;
        var button = AddButton(face, onClick, shortcut);
        var glyph = Icon(face.GameObject, name + "Icon", icon, Palette.LabelFor(color == Palette.Secondary ? ButtonStyle.Secondary : ButtonStyle.Primary), Centre, Vector2.Zero, size * 0.55f);
        glyph.Shadow = false;
        return button;
    }

    /// <summary>An on-screen joystick at the bottom of its parent: a ring to drag in and a knob that follows the finger.</summary>
    public static T Joystick<T>(GameObject parent, string name, string ringName, string knobName, float diameter, float above) where T : Joystick, new()
    {
        var stick = Place(parent.Scene.Create(name, parent).AddComponent<T>(), Bottom, new Vector2(0, -above), new Vector2(diameter, diameter));
        stick.HandleRange = diameter * 0.34f;
        var ring = Panel(stick.GameObject, ringName, Centre, Vector2.Zero, new Vector2(diameter, diameter), Color.White.WithAlpha(0.28f), shadow: false);
        ring.Shape = ImageShape.Circle;
        ring.Outline = Color.White.WithAlpha(0.85f);
        var knob = Panel(stick.GameObject, knobName, Centre, Vector2.Zero, new Vector2(diameter * 0.42f, diameter * 0.42f), Color.White.WithAlpha(0.95f));
        knob.Shape = ImageShape.Circle;
        stick.Background = ring;
        stick.Handle = knob;
        return stick;
    }
}
