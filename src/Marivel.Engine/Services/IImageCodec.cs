namespace Marivel.Engine.Services;

/// <summary>Turns PNG and JPEG bytes into pixels and back.</summary>
public interface IImageCodec
{
    /// <summary>
    /// Decodes a picture and scales it down (keeping its shape) until no side passes
    /// <paramref name="maxSide"/>; null when the bytes are not a picture it can decode.
    /// </summary>
    RgbaPicture? Decode(byte[] data, int maxSide);

    byte[] EncodeJpeg(RgbaPicture picture, int quality);

    byte[] EncodePng(RgbaPicture picture);
}
