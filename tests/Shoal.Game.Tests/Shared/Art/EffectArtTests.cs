/*
 * Probes the burst particle and the ring at chosen pixels to check their shape: a bright solid
 * centre with longer points for the particle, an empty centre with a solid band for the ring. Both
 * go through the same check of size and clear corners, and sizes too small to draw must throw.
 */
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art;
using static Shoal.Game.Tests.Shared.Art.PictureProbe;

namespace Shoal.Game.Tests.Shared.Art;

public class EffectArtTests
{
    [Fact]
    public void Particle_is_brightest_and_solid_at_its_centre_and_fades_out()
    {
        var particle = EffectArt.CreateBurstParticle(64);

        AssertSizeWithClearCorners(particle, 64);
        Assert.True(Alpha(particle, 32, 32) > 240);
        Assert.True(Luminance(particle, 32, 32) > 0.9f);
        Assert.True(Alpha(particle, 32, 32) > Alpha(particle, 32, 48));
        // The two probes are almost equally far from the centre, 16 pixels straight down and about
        // 17 along the diagonal, so the difference comes mainly from direction.
        Assert.True(Alpha(particle, 32, 48) > Alpha(particle, 44, 44), "the sparkle's points reach further than its diagonals");
    }

    [Fact]
    public void Ring_is_hollow()
    {
        var ring = EffectArt.CreateRing(128);

        AssertSizeWithClearCorners(ring, 128);
        Assert.True(Alpha(ring, 64, 64) < 10);
        // Probes 52 pixels right of the centre, where 64 would be the picture's edge.
        Assert.True(Alpha(ring, 64 + 52, 64) > 200);
    }

    [Fact]
    public void Tiny_sizes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => EffectArt.CreateBurstParticle(0));
        // A ring of size 2 is refused although the size is positive, so its lower limit is above
        // 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => EffectArt.CreateRing(2));
    }

    private static void AssertSizeWithClearCorners(PixelImage image, int size)
    {
        Assert.Equal((size, size), (image.Width, image.Height));
        Assert.Equal(0, Alpha(image, 0, 0));
        Assert.Equal(0, Alpha(image, size - 1, size - 1));
    }
}
