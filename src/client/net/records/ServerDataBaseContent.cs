using System.Diagnostics.CodeAnalysis;

namespace Velmoro.Client;

/// <summary>The header of every reply.</summary>
public class ServerDataBaseContent
{
    /// <summary>0 is success. A reply that has no code, or cannot be read, keeps -1.</summary>
    public int code = -1;

    public int key;
    public string message = "";
}

/// <summary>A reply with its result.</summary>
public class ServerDataBaseContent<TData> : ServerDataBaseContent where TData : class
{
    public TData? data;

    /// <summary>The server agreed and sent a result. A refusal may carry <see cref="data"/> too.</summary>
    [MemberNotNullWhen(true, nameof(data))]
    public bool IsAccepted => code == 0 && data is not null;
}
