namespace Velmoro.Platform;

/// <summary>A component that sizes or moves widgets just before they are placed on the screen, parents first.</summary>
internal interface IArranged
{
    void Arrange();
}
