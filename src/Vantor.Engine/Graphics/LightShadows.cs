namespace Vantor.Engine.Graphics;

/// <summary>The shadows that a light may cast, from cheap to costly.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
