namespace Vantor.Platform;

/// <summary>A link to post, with the texts and the picture that go with it.</summary>
public sealed record SharedLink(string? Address, string? Title, string? Description, string? PictureAddress);
