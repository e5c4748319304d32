namespace Vantor.Content.Cars;

/// <summary>Skins with their finishes, collected while a car, a wheel or a kit is being made.</summary>
internal sealed class Workpiece
{
    public List<(Skin Skin, Finish Finish)> Pieces { get; } = [];

    public List<Halo> Halos { get; } = [];

    /// <summary>Adds a piece of the right half, and its twin on the left.</summary>
    public void AddPair(Skin skin, Finish finish)
    {
        Add(skin, finish);
        Add(skin.Map(Mirrored), finish);
    }

    public void Add(Skin skin, Finish finish) => Pieces.Add((skin, finish));

    public void AddHalos(SkinPoint lamp, float size, Finish finish)
    {
        Halos.Add(new Halo(lamp.Position, lamp.Normal, size, finish));
        Halos.Add(new Halo(Mirrored(lamp.Position), Mirrored(lamp.Normal), size, finish));
    }

    public static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };

    public static SkinPoint Mirrored(SkinPoint point) => new(Mirrored(point.Position), Mirrored(point.Normal), point.Chart);
}
