namespace Vantor.Content.Menu;

/// <summary>
/// Finds a notice a place on screen where it covers no button, text or picture that shows something of the screen or popup
/// under it, and fits its panel around its words there: as wide as the words like, narrower where the screen has only a
/// narrow gap, but never so narrow that the words stand in a column.
/// </summary>
internal sealed class NoticeRoom(Camera camera, SpriteRenderer panel, SceneObject icon, TextRenderer words) : Component
{
    // A better place may open up as the screen changes (a popup closed, a pane gone), so the whole screen is searched again
    // this often; what comes under the notice moves it at once.
    private const float LookSeconds = 0.25f;
    private const float Step = 16;
    private const float Clearance = 12;
    private const float IconSide = 40;
    private const float IconGap = 16;
    private const float Padding = 14;

    // A notice reads as a sentence, not a column: no narrower than the last of these widths, and in no more lines than
    // this at its full size, but for the widest, which every screen can hold.
    private const int MostLines = 3;

    private static readonly float[] Widths = [960, 760, 600, 460];

    private readonly ScreenControls controls = new();
    private readonly ShownCars cars = new();
    private readonly List<Rect> taken = [];
    private readonly List<Rect> carAreas = [];
    private readonly Vector2[] sizes = new Vector2[Widths.Length];
    private readonly bool[] reads = new bool[Widths.Length];
    private float nextLook = float.NegativeInfinity;
    private string placedWords = "";
    private Box placed;
    private bool isPlacedClearOfCars;
    private bool hasRoom;

    /// <summary>
    /// True while the notice has a clear place, in which it is then laid out. A window, a popup or a screen that opens
    /// under the notice, or a pane that changes there, moves it, or hides it, in that very frame.
    /// </summary>
    public bool TryPlace()
    {
        // New words take room of their own at once.
        bool isLookDue = Time.RealNow >= nextLook || !ReferenceEquals(words.Text, placedWords);
        if (!isLookDue && !hasRoom)
            return false;
        controls.Collect(taken, camera.Order, Owner);
        if (!isLookDue)
        {
            cars.Measure(carAreas);
            if (IsStillClear())
                return true;
        }

        (nextLook, placedWords) = (Time.RealNow + LookSeconds, words.Text);
        cars.Collect(carAreas);

        // The car is the hero of a screen that shows one: the notice keeps clear of it too, wherever the screen has room for
        // that, and of the rest where it has not.
        hasRoom = TryPlaceClear(isCarClear: true) || TryPlaceClear(isCarClear: false);
        return hasRoom;
    }

    private bool TryPlaceClear(bool isCarClear)
    {
        Box screen = Box.Safe;
        var unit = new PixelScale(camera, Owner.Position);
        for (int shape = 0; shape < Widths.Length; shape++)
        {
            sizes[shape] = PanelSize(Widths[shape]);
            reads[shape] = shape == 0 || (words.LineCount <= MostLines && words.ShownFontSize >= words.FontSize);
        }

        for (float top = screen.MaxY; top > screen.MinY; top -= Step)
        {
            for (int shape = 0; shape < Widths.Length; shape++)
            {
                Vector2 size = sizes[shape];
                float slack = (screen.Width - size.X) / 2;
                if (!reads[shape] || Widths[shape] > screen.Width || top - size.Y < screen.MinY)
                    continue;

                // From the middle outwards, left and right by turns.
                for (int i = 0; (i + 1) / 2 * Step <= slack; i++)
                {
                    float across = (i + 1) / 2 * Step * (i % 2 == 0 ? 1 : -1);
                    var place = new Box(screen.X + across, top - size.Y / 2, size.X, size.Y);
                    Rect area = unit.Of(place.Inset(-Clearance));
                    if (IsClear(area, taken) && (!isCarClear || IsClear(area, carAreas)))
                    {
                        PanelSize(Widths[shape]);
                        Arrange(place);
                        (placed, isPlacedClearOfCars) = (place, isCarClear);
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>Whether the place found last is still clear of what the screen shows now, and of its cars if it was then.</summary>
    private bool IsStillClear()
    {
        Rect area = new PixelScale(camera, Owner.Position).Of(placed.Inset(-Clearance));
        return IsClear(area, taken) && (!isPlacedClearOfCars || IsClear(area, carAreas));
    }

    private Vector2 PanelSize(float width)
    {
        BalanceLines(width - 2 * Padding - IconSide - IconGap);
        return new Vector2(
            MathF.Min(width, words.Size.X + 2 * Padding + IconSide + IconGap), MathF.Max(words.Size.Y, IconSide) + 2 * Padding);
    }

    /// <summary>
    /// Narrows the words to the least width that keeps their number of lines at their full size, so that the last line holds
    /// more than a word left over.
    /// </summary>
    private void BalanceLines(float widest)
    {
        words.Box = new Vector2(widest, 0);
        int lines = words.LineCount;
        if (lines < 2)
            return;
        float narrow = widest / lines, wide = widest;
        while (wide - narrow > Step)
        {
            float middle = (narrow + wide) / 2;
            words.Box = new Vector2(middle, 0);
            bool isWorse = words.LineCount > lines || words.ShownFontSize < words.FontSize;
            (narrow, wide) = isWorse ? (middle, wide) : (narrow, middle);
        }

        words.Box = new Vector2(wide, 0);
    }

    private static bool IsClear(Rect place, List<Rect> taken)
    {
        foreach (Rect control in taken)
        {
            if (control.X < place.X + place.Width && place.X < control.X + control.Width
                && control.Y < place.Y + place.Height && place.Y < control.Y + control.Height)
                return false;
        }

        return true;
    }

    private void Arrange(Box place)
    {
        panel.Owner.LocalPosition = place.Center;
        panel.Size = place.Size;
        Box inside = place.Inset(Padding);
        icon.LocalPosition = inside.Left(IconSide).Top(IconSide).Center;
        words.Owner.LocalPosition = new Vector3(inside.MinX + IconSide + IconGap, inside.MaxY, 0);
    }

    /// <summary>From the notice's units to the screen's pixels.</summary>
    private readonly struct PixelScale(Camera camera, Vector3 origin)
    {
        private readonly Vector2 zero = camera.WorldToScreen(origin).AsVector2();
        private readonly Vector2 perUnit = camera.WorldToScreen(origin + Vector3.One).AsVector2()
            - camera.WorldToScreen(origin).AsVector2();

        public Rect Of(Box box)
        {
            Vector2 a = zero + new Vector2(box.MinX, box.MinY) * perUnit, b = zero + new Vector2(box.MaxX, box.MaxY) * perUnit;
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
