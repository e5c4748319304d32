namespace Vantor.Engine.Audio;

/// <summary>Marks where the player's ears are, for sounds that want to know how far away they are.</summary>
public sealed class AudioListener : Component;
