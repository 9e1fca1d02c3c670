namespace Shitu.Engine.Tests.TweenTests;

/// <summary>A bare engine object a test can destroy by hand.</summary>
internal sealed class Probe : EngineObject;
