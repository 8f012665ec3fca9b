namespace Velmoro.Client;

public enum EPlayerType { ePlayer }

/// <summary>The body of a fighter.</summary>
public sealed class PlayerEvent : Component
{
    // TODO: everything.
    public EPlayerType playerType;
    public int skinId;
    public bool m_bReliveFlag;

    public void setName(string name) => Owner.Name = name;

    public void initBody() { }
}
