namespace Velmoro.Harness;

/// <summary>The game or its server has failed, as opposed to a step that the scripted player could not take.</summary>
public sealed class FaultException(string message, Exception? cause = null) : Exception(message, cause);
