/*
 * Checks that contexts without a seed share one default sequence of random numbers, and that
 * reseeding starts a sequence from its first number.
 */
namespace Saucery.Engine.Tests;

public sealed class RandomTests
{
    /// <summary>
    /// The array makes the eight draws at once; a lazy sequence would draw again on each
    /// comparison.
    /// </summary>
    private static int[] Draws(EngineContext context) => Enumerable.Range(0, 8).Select(_ => context.Random.Next(1000)).ToArray();

    [Fact]
    public void Every_context_draws_the_same_numbers_unless_given_its_own_seed_and_a_reseed_starts_them_over()
    {
        using var a = new EngineContext();
        using var b = new EngineContext();
        using var seeded = new EngineContext(new EngineOptions { RandomSeed = 77 });

        var first = Draws(a);
        Assert.Equal(first, Draws(b));
        Assert.NotEqual(first, Draws(seeded));
        a.SeedRandom(EngineContext.DefaultRandomSeed);
        Assert.Equal(first, Draws(a));
        a.SeedRandom(77);
        seeded.SeedRandom(77);
        Assert.Equal(Draws(seeded), Draws(a));
    }
}
