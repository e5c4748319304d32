namespace Vantor.Game.Menu;

/// <summary>Hands the back key to whoever registered last.</summary>
public static class EscapeButtonHandler
{
    private static readonly List<IEscapeBackable> backStack = [];
    private static bool addedAction;

    public static void Init()
    {
        EscapeButtonListener.Create();
        if (!addedAction)
        {
            EscapeButtonListener.EscapeEvent += EscapePressed;
            addedAction = true;
        }
    }

    public static void Register(IEscapeBackable item)
    {
        DropDestroyed();
        backStack.Add(item);
    }

    public static void Deregister(IEscapeBackable item) => backStack.Remove(item);

    public static void EscapePressed()
    {
        DropDestroyed();
        backStack.LastOrDefault()?.EscapeButtonAction();
    }

    public static void Clear() => backStack.Clear();

    /// <summary>A hook for tracing the stack, silent in the shipped game.</summary>
    public static void DebugPrint()
    {
    }

    // A window that was open when its scene went away never got to deregister.
    private static void DropDestroyed() => backStack.RemoveAll(static item => item is Component { IsDestroyed: true });
}
