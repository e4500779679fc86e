/*
 * Draws image files as thumbnails a third of the screen's size, row by row in the order given,
 * captions each with its file name without extension, and writes the sheet as a PNG.
 */
using SkiaSharp;

namespace Kalmo.Workbench;

/// <summary>Many screens side by side in one picture, each above its name.</summary>
static class ContactSheet
{
    const int ThumbWidth = Screen.Width / 3, ThumbHeight = Screen.Height / 3, Gap = 16, CaptionHeight = 28, FewestColumns = 6;

    public static void Write(IReadOnlyList<string> files, string path)
    {
        // Needs at least one file, as zero columns would make the next line divide by zero. Forty
        // files give 10 columns and 4 rows; four files give 4 columns, not six.
        var columns = Math.Min(files.Count, Math.Max(FewestColumns, (int)Math.Ceiling(Math.Sqrt(files.Count * 2.5))));
        var rows = (files.Count + columns - 1) / columns;
        // A cell carries the gap on its right and bottom; the extra Gap in the surface's size
        // completes the margin.
        var cell = new SKSizeI(ThumbWidth + Gap, ThumbHeight + CaptionHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width + Gap, rows * cell.Height + Gap));
        using var typeface = SKTypeface.FromStream(Resources.Open("Fonts/Nunito_800ExtraBold.ttf"));
        using var font = new SKFont(typeface, 17);
        using var ink = new SKPaint { Color = new(0xFF4A3150), IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xFFFFF8E7));
        foreach (var (i, file) in files.Index())
        {
            using var image = SKImage.FromEncodedData(file);
            // With 10 columns, file 13 goes to column 3 of row 1.
            var place = SKRect.Create(Gap + i % columns * cell.Width, Gap + i / columns * cell.Height, ThumbWidth, ThumbHeight);
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var name = Path.GetFileNameWithoutExtension(file);
            surface.Canvas.DrawText(name, place.MidX, place.Bottom + 22, SKTextAlign.Center, font, ink);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
