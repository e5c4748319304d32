namespace Vantor.Engine.Graphics;

/// <summary>A texture that a camera draws into. It has no pixels on this side, and its first row is the bottom one.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, []);
