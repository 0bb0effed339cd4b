namespace Marivel.Desktop.Platform;

/// <summary>Where decoded radio goes on the main loop: the sound card, or nowhere without one.</summary>
public interface IRadioSink
{
    void Start(RadioFormat format);

    /// <summary>Takes from the ring what the output wants this frame.</summary>
    void Feed(SampleRing ring);

    void Stop();
}
