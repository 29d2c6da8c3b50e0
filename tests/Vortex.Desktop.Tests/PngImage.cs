/*
 * Turns a screenshot file into 0xRRGGBB pixels that tests can sample, count and average. Read
 * walks the chunks, takes size and channel count from IHDR, joins the IDAT data and inflates it.
 * Unfilter then rebuilds the rows from top to bottom, as each one may depend on the row above, and
 * leaves out alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortex.Desktop.Tests;

/// <summary>Just enough of a PNG reader to look at the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Row by row from the top, each pixel 0xRRGGBB.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Only the array's bounds are checked: at width 1280, x = 1280 in row 0 reads the first pixel
    /// of row 1, so callers keep x below Width.
    /// </summary>
    public uint this[int x, int y] => Pixels[y * Width + x];

    /// <summary>How many different colours the rows from <paramref name="top"/> to before <paramref name="bottom"/> use.</summary>
    public int DistinctColors(int top, int bottom)
    {
        var seen = new HashSet<uint>();
        for (int y = top; y < bottom; y++)
            for (int x = 0; x < Width; x++) seen.Add(this[x, y]);
        return seen.Count;
    }

    /// <summary>Mean brightness (0..255) of the rectangle from (<paramref name="left"/>, <paramref name="top"/>), <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public double Brightness(int left, int top, int width, int height)
    {
        double sum = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                uint p = this[x, y];
                // The weights add up to 1, so white gives 255; 0xFF6D00 gives 0.3 * 255 + 0.59 *
                // 109 = 140.8.
                sum += 0.3 * (p >> 16 & 0xFF) + 0.59 * (p >> 8 & 0xFF) + 0.11 * (p & 0xFF);
            }
        return sum / (width * height);
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException($"{path} is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at < bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 8 of IHDR is the bit depth and byte 12 the interlace method; Unfilter
                    // relies on one byte per channel and rows in plain order.
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException($"{path}: only 8-bit, non-interlaced pictures are read");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"{path}: colour type {data[9]} is not RGB or RGBA"),
                    };
                    break;
                case "IDAT":
                    // One zlib stream may be split across several IDAT chunks at any byte, so the
                    // pieces are joined before inflating.
                    compressed.Write(data);
                    break;
            }
            // The 12 bytes are length, type and CRC, 4 each, which the length field leaves out: a
            // 13-byte IHDR at 8 puts the next chunk at 33. Chunk types not handled above are
            // skipped here too.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Each row carries one filter byte ahead of its pixels: 1280×720 RGBA needs (5120 + 1) *
        // 720 = 3,687,120 bytes.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException($"image data is {raw.Length} bytes, want {(stride + 1) * height}");
        // Starts as zeros, which is what the filters expect above the first row. The buffers swap
        // after each row, so this holds the decoded row above.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are the same channel one pixel away, already decoded because the row
                // is rebuilt in place; left of the first pixel counts as 0.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row {y} has unknown filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 becomes 44.
                row[i] = (byte)(row[i] + predicted);
            }
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = (uint)(row[x * channels] << 16 | row[x * channels + 1] << 8 | row[x * channels + 2]);
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to left, then up. For 10, 20 and
    /// 12 the estimate is 18, the distances are 8, 2 and 6, and up (20) wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
