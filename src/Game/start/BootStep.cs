namespace Shitu.Start;

/// <summary>One service of the start-up sequence and how to request it.</summary>
/// <param name="Service">The service's class name.</param>
/// <param name="Request">Its <c>GetInstance</c>.</param>
internal sealed record BootStep(string Service, Func<object> Request);
