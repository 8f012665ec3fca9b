namespace Velmoro.Client;

/// <summary>A panel that offers something for a video. It is told when one ends while it is on top, and pays by itself.</summary>
public interface IVideoOffer
{
    void OnVideoAdComplete();
}
