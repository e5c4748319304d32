namespace Vantor.Content.RaceScene;

/// <summary>The materials of the scenery. Each module of the strip is drawn as one batch per surface.</summary>
internal enum Surface
{
    /// <summary>Large shapes, seen from any distance.</summary>
    Solid,

    /// <summary>What lines the road, and is lost in the haze after a few hundred metres.</summary>
    Roadside,

    /// <summary>Small things, drawn only close by.</summary>
    Trim,

    /// <summary>Walls with rows of windows, some lit.</summary>
    Facade,

    /// <summary>Pictures from the <see cref="SignAtlas"/>.</summary>
    Sign,

    /// <summary>The halo around a light.</summary>
    Halo,

    /// <summary>The long reflection of a light on the damp road.</summary>
    Streak,
}
