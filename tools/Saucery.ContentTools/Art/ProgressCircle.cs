namespace Saucery.ContentTools.Art;

/// <summary>
/// The timer disc: one colour, its alpha falling with the angle clockwise from 12 o'clock
/// (255 there, 1 just before it again). A cut-off shader with a rising threshold then
/// shows an arc that shrinks back towards 12 o'clock.
/// </summary>
public static class ProgressCircle
{
    public static void Write(string path, int size, string hex)
    {
        byte r = Convert.ToByte(hex.Substring(1, 2), 16);
        byte g = Convert.ToByte(hex.Substring(3, 2), 16);
        byte b = Convert.ToByte(hex.Substring(5, 2), 16);
        var image = new RgbaImage(size, size);
        double c = (size - 1) / 2.0;
        double radius = size / 2.0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = ((y * size) + x) * 4;
                image.Pixels[i] = r;
                image.Pixels[i + 1] = g;
                image.Pixels[i + 2] = b;
                double dx = x - c, dy = y - c;
                if ((dx * dx) + (dy * dy) > radius * radius)
                {
                    continue;
                }
                // Angle clockwise from straight up, 0..1.
                double turn = Math.Atan2(dx, -dy) / (2 * Math.PI);
                if (turn < 0) turn += 1;
                image.Pixels[i + 3] = (byte)Math.Clamp((int)Math.Round(255 - (254 * turn)), 1, 255);
            }
        }
        PngFile.Write(path, image);
    }
}
