namespace Vantor.Game.Menu;

/// <summary>Something that the back key can close.</summary>
public interface IEscapeBackable
{
    void EscapeButtonAction();
}
