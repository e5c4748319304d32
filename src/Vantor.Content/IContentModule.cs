namespace Vantor.Content;

/// <summary>
/// One feature's scenes, templates and generated resources. Every class that implements this is found at start-up.
/// </summary>
public interface IContentModule
{
    /// <summary>Registers builders only; nothing is built until the game asks for it.</summary>
    void Register();
}
