namespace Vantor.Content.Menu;

/// <summary>
/// Marks a picture that shows the player something, such as an icon, a tier mark, a portrait, a pack or a card: a notice
/// that comes by itself leaves it clear, as it does a text or a button. Every <see cref="Kit.Picture"/> carries it.
/// </summary>
internal sealed class TellingPicture : Component;
