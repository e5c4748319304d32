/*
 * Queues events as the host reports them, and BeginFrame applies them to the state that Touches
 * and Keys read. Fingers and keys wait differently: a finger's event that can't be applied yet
 * holds back only that finger's later ones, whereas a waiting key stops the whole key queue, so
 * that keys and typed text keep their order. An open Entry takes text and key presses in place of
 * HeldKeys.
 */
namespace Vantor.Engine.Input;

/// <summary>
/// Takes the host's input events and deals them out over frames, so that the game sees every one: a finger or a key
/// changes at most once in a frame.
/// </summary>
public sealed class InputQueue
{
    private readonly List<(int Finger, Vector2 Position, TouchPhase Phase)> fingerEvents = [];
    private readonly Queue<(Key Key, bool IsDown, string? Text)> keyEvents = [];
    private readonly HashSet<int> heldBack = [];

    /// <summary>True while the game wants typed text.</summary>
    public bool IsTyping => Entry is not null;

    internal List<Touch> Fingers { get; } = [];

    internal HashSet<Key> HeldKeys { get; } = [];

    internal HashSet<Key> ChangedKeys { get; } = [];

    internal TextEntry? Entry { get; set; }

    internal Vector2 LastPointerPosition { get; private set; }

    internal bool MultiTouchEnabled { get; set; } = true;

    public void Press(int finger, Vector2 position) => fingerEvents.Add((finger, position, TouchPhase.Began));

    public void Move(int finger, Vector2 position) => fingerEvents.Add((finger, position, TouchPhase.Moved));

    public void Release(int finger, Vector2 position) => fingerEvents.Add((finger, position, TouchPhase.Ended));

    public void PressKey(Key key) => keyEvents.Enqueue((key, true, null));

    public void ReleaseKey(Key key) => keyEvents.Enqueue((key, false, null));

    public void Type(string text) => keyEvents.Enqueue((default, false, text));

    /// <summary>Lets go of everything, since the window won't hear of releases that happen elsewhere.</summary>
    internal void ReleaseAll()
    {
        foreach (Touch touch in Fingers)
        {
            // Queued like a real release, so it comes after events still waiting, and the game
            // sees the finger end in a coming frame.
            Release(touch.FingerId, touch.Position);
        }

        foreach (Key key in HeldKeys)
        {
            ReleaseKey(key);
        }
    }

    internal void BeginFrame()
    {
        DealFingers();
        DealKeys();
    }

    private void DealFingers()
    {
        // Ended fingers have had their one frame; removing them first lets the same finger begin
        // anew below.
        Fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < Fingers.Count; i++)
        {
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        heldBack.Clear();
        int kept = 0;
        for (int i = 0; i < fingerEvents.Count; i++)
        {
            (int finger, Vector2 position, TouchPhase phase) = fingerEvents[i];
            // Waiting events are packed to the front of the list in their order. Once one waits,
            // the finger's later events must wait too, or they could overtake it.
            if (heldBack.Contains(finger) || !TryApply(finger, position, phase))
            {
                heldBack.Add(finger);
                fingerEvents[kept++] = fingerEvents[i];
            }
        }

        fingerEvents.RemoveRange(kept, fingerEvents.Count - kept);
    }

    private bool TryApply(int finger, Vector2 position, TouchPhase phase)
    {
        int index = IndexOf(finger);
        if (index < 0)
        {
            // Other events of an unlisted finger are used up without making a touch, yet still set
            // LastPointerPosition, as for a mouse moving with no button down.
            if (phase == TouchPhase.Began && (MultiTouchEnabled || Fingers.Count == 0))
            {
                Fingers.Add(new Touch(finger, position, Vector2.Zero, phase));
            }
        }
        else
        {
            Touch touch = Fingers[index];
            // Only moves merge within a frame. A press and release that arrive together give Began
            // now and Ended in the next frame.
            if (touch.Phase != TouchPhase.Stationary && (touch.Phase, phase) != (TouchPhase.Moved, TouchPhase.Moved))
            {
                return false;
            }

            TouchPhase next = phase == TouchPhase.Began ? TouchPhase.Moved : phase;
            // Merged moves add up: x going from 10 to 14 and then 17 gives a delta of 4, then 7.
            Fingers[index] = new Touch(finger, position, touch.Delta + position - touch.Position, next);
        }

        LastPointerPosition = position;
        return true;
    }

    private int IndexOf(int finger)
    {
        int index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].FingerId != finger)
        {
            index--;
        }

        return index;
    }

    private void DealKeys()
    {
        ChangedKeys.Clear();
        if (Entry is { Status: not TextEntryStatus.Typing })
        {
            Entry = null;
        }

        // Text is tested first because its event carries the default key, Escape, and would
        // otherwise be stopped whenever Escape had changed.
        while (keyEvents.TryPeek(out var next) && (next.Text is not null || !ChangedKeys.Contains(next.Key)))
        {
            (Key key, bool isDown, string? text) = keyEvents.Dequeue();
            if (text is not null)
            {
                Entry?.Type(text);
            }
            else if (isDown && Entry is not null)
            {
                // ChangedKeys is left alone here, so several presses, such as two of Backspace,
                // can reach the entry in one frame.
                Entry.Press(key);
            }
            else if (isDown ? HeldKeys.Add(key) : HeldKeys.Remove(key))
            {
                ChangedKeys.Add(key);
            }
        }
    }
}
