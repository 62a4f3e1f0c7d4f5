/*
 * Shows that the test assembly loads, and nothing more.
 */
namespace Tavrin.Game.Tests;

public sealed class ProjectLoadsTests
{
    [Fact]
    public void The_assembly_loads() => Assert.NotNull(typeof(ProjectLoadsTests).Assembly);
}
