namespace Vantor.Content.Cars;

/// <summary>A paint: its colour and that of its highlights as "RRGGBB", and how metallic it is from 0 to 1.</summary>
public sealed record PaintDesign(string Color, string Highlight, float Metallic);
