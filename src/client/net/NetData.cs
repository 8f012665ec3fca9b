namespace Velmoro.Client;

/// <summary>One received reply, as it is handed to its handler on the main thread.</summary>
public sealed class NetData
{
    /// <summary>The request went through and the text is JSON. Whether the server agreed is in the text.</summary>
    public bool _isSuccess;

    public long _errorCode = 200;

    /// <summary>The reply text, or the transport's error text.</summary>
    public string _data = "";

    public string _key = "";

    /// <summary>The reply as a tree; missing when the request failed.</summary>
    public JsonTree ReadTree() => _isSuccess ? JsonTree.Parse(_data) : JsonTree.Missing;

    /// <summary>The reply as a record; one with its initial values, and so a failure code, when there is none to read.</summary>
    public T Read<T>() where T : class, new() => ReadTree().To<T>() ?? new T();
}
