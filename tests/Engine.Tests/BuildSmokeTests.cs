namespace Shitu.Engine.Tests;

public class BuildSmokeTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("Shitu.Engine", EngineInfo.Name);
}
