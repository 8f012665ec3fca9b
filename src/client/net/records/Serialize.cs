namespace Velmoro.Client;

/// <summary>The base of request records, whose public fields are the members of the request.</summary>
public abstract class Serialize
{
    public virtual string encode() => Json.Write(this);
}
