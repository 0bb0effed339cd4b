/*
 * Serves pictures for paths that start with the photo prefix from a cache of textures, and passes
 * other paths to the drawn art. Files are read and decoded only in Prepare; Get just looks in the
 * cache, so a path must have been prepared before it can be drawn. A load that fails is cached as
 * null and stays so until Forget or Dispose. Loading, forgetting and disposing bump
 * TextureGeneration, which the renderer compares to tell whether its last canvas still holds.
 */
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Pictures made from files of the data folder ("photo:Profilepic.jpg"), checked from the
/// header before decoding; every other path goes to the drawn art. A photo that cannot
/// be shown after all (its data is damaged behind a good header) shows
/// <paramref name="nextPicture"/>, the picture the player's photo stands in for.
/// </summary>
public sealed class PhotoPictures(IPictureSource art, IDataFolder folder, ILogger logger, Func<string>? nextPicture = null) : IPictureSource, IDisposable
{
    public const string Prefix = "photo:";

    /// <summary>
    /// A missing key means not tried yet, a null value means tried and failed, and a texture is
    /// owned here until Forget or Dispose unloads it.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> photos = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!path.StartsWith(Prefix, StringComparison.Ordinal))
            return art.Get(path);
        // A photo not prepared yet shows nothing, not even the next picture.
        if (!photos.TryGetValue(path, out Texture2D? t))
            return null;
        return t ?? (nextPicture is null ? null : art.Get(nextPicture()));
    }

    public void Prepare(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var drawn = new List<string>();
        foreach (string p in paths)
        {
            if (p.StartsWith(Prefix, StringComparison.Ordinal))
            {
                // A failure is stored too, so a bad file is read and logged once, not on every
                // frame.
                if (!photos.TryGetValue(p, out Texture2D? t))
                    photos[p] = t = Load(p[Prefix.Length..]);
                if (t is null && nextPicture is not null)
                    drawn.Add(nextPicture());
            }
            else
            {
                drawn.Add(p);
            }
        }
        art.Prepare(drawn);
    }

    /// <summary>Forgets a photo so a changed file is read again.</summary>
    public void Forget(string path)
    {
        if (photos.Remove(path, out Texture2D? t) && t is Texture2D texture)
            Raylib.UnloadTexture(texture);
        TextureGeneration.Bump();
    }

    private Texture2D? Load(string file)
    {
        try
        {
            if (folder.LengthOf(file) is not long length)
                return null;
            // Only the head is read first, so a file that is refused is never read whole.
            byte[]? head = folder.ReadHead(file, ImageHeader.HeadBytes);
            if (head is null || !ImageHeader.Acceptable(length, head) || ImageHeader.Probe(head) is not var (kind, _, _))
            {
                logger.LogWarning("The photo {File} is not a picture that can be shown (too big, or not a PNG or JPEG); it is skipped", file);
                return null;
            }
            byte[]? bytes = folder.ReadAllBytes(file);
            if (bytes is null)
                return null;
            // The decoder follows the kind found in the header, not the file's name: a PNG named
            // x.jpg is decoded as a PNG.
            Raylib_cs.Image image = Raylib.LoadImageFromMemory(kind == ImageHeader.Kind.Png ? ".png" : ".jpg", bytes);
            // Raylib reports a failed decode as an empty image, not as an exception.
            if (image.Width == 0 || image.Height == 0)
            {
                logger.LogWarning("The photo {File} could not be decoded; it is skipped", file);
                return null;
            }
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            TextureGeneration.Bump();
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        catch (ArgumentException e)
        {
            logger.LogWarning("The photo {File} could not be read: {Error}", file, e.Message);
            return null;
        }
    }

    public void Dispose()
    {
        foreach (Texture2D? t in photos.Values)
        {
            if (t is Texture2D texture)
                Raylib.UnloadTexture(texture);
        }
        TextureGeneration.Bump();
        photos.Clear();
    }
}
