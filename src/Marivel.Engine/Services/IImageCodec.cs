namespace Marivel.Engine.Services;

/// <summary>Turns PNG and JPEG bytes into pixels and back.</summary>
public interface IImageCodec
{
    /// <summary>
    /// Decodes a picture and scales it down (keeping its shape) until no side passes
    /// <paramref name="maxSide"/>; null when the bytes are not a picture it can decode.
    /// </summary>
    RgbaPicture? Decode(byte[] data, int maxSide);

    /// <summary>
    /// <see cref="Decode"/> away from the frame loop (a camera photo takes a good part of a
    /// second); the answer arrives on the main loop.
    /// </summary>
    void DecodeInBackground(byte[] data, int maxSide, Action<RgbaPicture?> decoded);

    byte[] EncodeJpeg(RgbaPicture picture, int quality);

    byte[] EncodePng(RgbaPicture picture);
}
