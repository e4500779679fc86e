using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>
/// Pixels that the game can read and write, and show through <see cref="Sprite"/>. Row 0 is the bottom row, as in
/// the screen's own space. A pixel is 0xAABBGGRR with straight alpha; 0 is transparent black.
/// </summary>
public sealed class Texture
{
    uint[] _pixels;
    Picture? _picture;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        (Width, Height, _pixels) = (width, height, new uint[width * height]);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Shows the pixels as they were at the last <see cref="Apply"/>, with one pixel to a screen unit.</summary>
    public Sprite Sprite
    {
        get
        {
            if (_picture is null)
            {
                _picture = new(Snapshot());
                field = new Sprite("Texture", _picture);
            }
            return field!;
        }
    }

    public static uint Pack(Color color) =>
        (uint)Byte(color.A) << 24 | (uint)Byte(color.B) << 16 | (uint)Byte(color.G) << 8 | Byte(color.R);

    public uint GetPixel(int x, int y) => _pixels[y * Width + x];

    public void SetPixel(int x, int y, uint pixel) => _pixels[y * Width + x] = pixel;

    public void Fill(uint pixel) => Array.Fill(_pixels, pixel);

    /// <summary>Makes the changes since the last call visible in <see cref="Sprite"/>.</summary>
    public void Apply() => _picture?.Replace(Snapshot());

    public Texture Clone()
    {
        var copy = new Texture(Width, Height);
        _pixels.CopyTo(copy._pixels, 0);
        return copy;
    }

    /// <summary>Takes another texture's pixels and size.</summary>
    public void CopyFrom(Texture other)
    {
        (Width, Height, _pixels) = (other.Width, other.Height, (uint[])other._pixels.Clone());
        Apply();
    }

    /// <summary>Changes the size in place, each new pixel taking the old one nearest to it.</summary>
    public void ResizeNearest(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var resized = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var from = (int)((long)y * Height / height) * Width;
            for (var x = 0; x < width; x++)
                resized[y * width + x] = _pixels[from + (int)((long)x * Width / width)];
        }
        (Width, Height, _pixels) = (width, height, resized);
        Apply();
    }

    /// <summary>A copy of a rectangle of the pixels, cut to the texture's edges.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        var (left, bottom) = (Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        var (right, top) = (Math.Clamp(x + width, left + 1, Width), Math.Clamp(y + height, bottom + 1, Height));
        var part = new Texture(right - left, top - bottom);
        for (var row = bottom; row < top; row++)
            Array.Copy(_pixels, row * Width + left, part._pixels, (row - bottom) * part.Width, part.Width);
        return part;
    }

    /// <summary>A PNG or JPEG file's pixels, shrunk to fit the largest side; null for anything else.</summary>
    public static Texture? Decode(byte[] encoded, int largestSide = int.MaxValue)
    {
        using var bitmap = SKBitmap.Decode(encoded);
        if (bitmap is null || bitmap.Width < 1 || bitmap.Height < 1)
            return null;
        var shrink = Math.Min(1.0, (double)largestSide / Math.Max(bitmap.Width, bitmap.Height));
        var (width, height) = (Math.Max(1, (int)(bitmap.Width * shrink)), Math.Max(1, (int)(bitmap.Height * shrink)));
        using var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(straight))
        {
            canvas.Clear();
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        var texture = new Texture(width, height);
        var source = straight.GetPixelSpan();
        for (var row = 0; row < height; row++)
        {
            var line = source.Slice(row * straight.RowBytes, width * 4);
            for (var x = 0; x < width; x++)
                texture._pixels[(height - 1 - row) * width + x] = BitConverter.ToUInt32(line.Slice(x * 4, 4));
        }
        return texture;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = Snapshot();
        using var data = format == SKEncodedImageFormat.Png ? image.Encode(format, quality) : Flatten(image).Encode(format, quality);
        return data.ToArray();
    }

    // JPEG has no alpha: a transparent pixel would come out as whatever colour it hides.
    static SKImage Flatten(SKImage image)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        return surface.Snapshot();
    }

    SKImage Snapshot()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var flipped = new uint[_pixels.Length];
        for (var y = 0; y < Height; y++)
            Array.Copy(_pixels, y * Width, flipped, (Height - 1 - y) * Width, Width);
        var bytes = new byte[flipped.Length * 4];
        Buffer.BlockCopy(flipped, 0, bytes, 0, bytes.Length);
        return SKImage.FromPixelCopy(info, bytes, Width * 4);
    }

    static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
