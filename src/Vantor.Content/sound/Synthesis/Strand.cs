namespace Vantor.Content.Sound;

/// <summary>One voice of a sound: its sample at a time in seconds since it began. Asked once per sample, in order.</summary>
public delegate float Strand(double time);
