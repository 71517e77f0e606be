/*
 * Lets RandomUser wander for 15,000 frames from each of four fixed seeds.
 */
namespace Brivant.Tests;

public sealed class RandomUserTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_user_breaks_nothing(int seed) => RandomUser.Wander(seed, frames: 15_000);
}
