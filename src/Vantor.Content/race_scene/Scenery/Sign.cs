namespace Vantor.Content.RaceScene;

/// <summary>The pictures of the <see cref="SignAtlas"/>: banners first, then the half as wide boards.</summary>
internal enum Sign
{
    Vantor,
    DrovanHarbour,
    Chequers,
    Hazard,
    Kelvora,
    Tidemark,
    Ottos,
    Brannik,
    Solvane,
    PierNine,
    Felix,
    Noctra,
    Metres100,
    Metres200,
    Metres300,
    Metres400,
    Metres500,
    Metres600,
    Metres700,
    ArrowsUp,
}
