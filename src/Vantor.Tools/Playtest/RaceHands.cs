namespace Vantor.Tools.Playtest;

/// <summary>Works the race controls with the keys, or with a mouse, which can be on only one of them at a time.</summary>
internal sealed class RaceHands(Playthrough game, RaceUI hud, bool usesKeys)
{
    private MultiTouchable? held;
    private MultiTouchable? tapped;

    /// <summary>Sets the input for the next frame: whether the main control is held, and a button to tap, if any.</summary>
    public void Work(MultiTouchable main, bool holdsMain, MultiTouchable? tap)
    {
        tap = tapped is null ? tap : null;
        MultiTouchable? hold = holdsMain && (usesKeys || tap is null) ? main : null;
        Lift(ref tapped);
        if (hold != held)
        {
            Lift(ref held);
            Press(held = hold);
        }

        Press(tapped = tap);
    }

    public void LetGo()
    {
        Lift(ref tapped);
        Lift(ref held);
    }

    private void Press(MultiTouchable? control)
    {
        if (control is not null && usesKeys)
        {
            game.World.Input.PressKey(KeyOf(control));
        }
        else if (control is not null)
        {
            game.PressAt(hud.input.cam.WorldToScreen(control.Owner.Position).AsVector2());
        }
    }

    private void Lift(ref MultiTouchable? control)
    {
        if (control is not null && usesKeys)
        {
            game.World.Input.ReleaseKey(KeyOf(control));
        }
        else if (control is not null)
        {
            game.Release();
        }

        control = null;
    }

    private static Key KeyOf(MultiTouchable control) => control switch
    {
        StartButton => Key.Space,
        NitroButton => Key.N,
        ShiftButton => Key.Right,
        RaceUIButton => Key.Enter,
        _ => Key.Up,
    };
}
