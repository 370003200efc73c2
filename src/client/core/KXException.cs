namespace Tarquell;

/// <summary>The client's own failure: something that must exist was not found.</summary>
public class KXException(string message) : Exception(message);
