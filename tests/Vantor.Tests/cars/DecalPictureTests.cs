using System.Reflection;

namespace Vantor.Tests;

public sealed class DecalPictureTests
{
    /// <summary>
    /// The game warms every decal at the start, and a career meets few of them: a decal that no car shows must hold no
    /// pixels, and one that a car shows must still draw at its first showing.
    /// </summary>
    [Fact]
    public void Every_decal_holds_no_pixels_until_a_car_shows_it_and_then_draws() => HeadlessGame.Run(player =>
    {
        player.StartAfterTutorial();
        List<DecalData> decals = [.. CarManager.Instance.decals.Values.Where(decal => decal.HasTextureDefined())];
        List<string> wrong = [];
        foreach (DecalData decal in decals)
        {
            Texture texture = decal.GetTexture()!;
            bool isHeld = texture.KeepsPixels || HeldBytes(texture) > 0;
            bool draws = false;
            texture.LendPixels(0, (pixels, _) => draws = pixels.IndexOfAnyExcept((byte)0) >= 0);
            if (isHeld || !draws || texture.KeepsPixels)
            {
                wrong.Add($"{decal.textureName} ({(isHeld ? "pixels held before it was shown" : !draws ? "draws nothing" : "pixels held after")})");
            }
        }

        Assert.True(decals.Count >= 12, $"Only {decals.Count} decals with pictures");
        Assert.Empty(wrong);
    });

    private static long HeldBytes(Texture texture) =>
        typeof(Texture).GetFields(BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(byte[]))
            .Sum(field => (long?)((byte[]?)field.GetValue(texture))?.Length ?? 0);
}
