using Velocrant.Content.Templates;

namespace Velocrant.Content.Skins;

/// <summary>Paints a skin's shop picture: head and shoulders in the skin's colours and hat, on a disc of its accent.</summary>
internal sealed class SkinTableAvatar
{
    private const int Size = 96;
    private readonly Color[] _pixels = new Color[Size * Size];

    private SkinTableAvatar()
    {
    }

    public static Sprite Paint(SkinTableRow row)
    {
        var avatar = new SkinTableAvatar();
        Color skin = Shapes.Hex(row.SkinColor), hat = Shapes.Hex(row.HatColor), accent = Shapes.Hex(row.Accent);
        avatar.Disc(48, 48, 47, Color.Lerp(accent, Color.black, 0.35f));
        avatar.Box(18, 0, 78, 30, Shapes.Hex(row.Body));
        if (row.Extra == SkinExtra.Cape) avatar.Box(12, 0, 18, 28, accent);
        if (row.Head == SkinHead.Box) avatar.Box(26, 26, 70, 70, skin);
        else avatar.Disc(48, 48, 23, skin);
        avatar.Hat(row.Hat, hat);
        Color eyes = skin.grayscale < 0.35f ? Color.white : new Color(0.1f, 0.1f, 0.12f);
        avatar.Disc(40, 50, 3, eyes);
        avatar.Disc(56, 50, 3, eyes);

        // Clamped: the body fills the bottom rows, which a repeating texture draws again along the top edge.
        var texture = new Texture2D(Size, Size, TextureFormat.RGBA32, false) { name = "Avatar " + row.Skin, wrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(avatar._pixels);
        texture.Apply();
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f))!;
        sprite.name = "Avatar " + row.Skin;
        return sprite;
    }

    private void Hat(SkinHat kind, Color color)
    {
        switch (kind)
        {
            case SkinHat.Cap:
                Box(26, 66, 70, 76, color);
                Box(48, 64, 80, 68, color);
                break;
            case SkinHat.Helmet:
                Box(22, 62, 74, 66, color);
                Box(28, 66, 68, 80, color);
                break;
            case SkinHat.Ears:
                Box(26, 66, 36, 84, color);
                Box(60, 66, 70, 84, color);
                break;
            case SkinHat.Band:
                Box(24, 58, 72, 63, color);
                break;
            case SkinHat.SunHat:
                Box(10, 66, 86, 70, color);
                Box(34, 70, 62, 80, color);
                break;
            case SkinHat.Cone:
                for (int y = 66; y < 92; y++) Box(48 - (92 - y) / 2, y, 48 + (92 - y) / 2, y + 1, color);
                break;
            case SkinHat.Crown:
                Box(30, 68, 66, 76, color);
                for (int x = 30; x < 66; x += 12) Box(x, 76, x + 6, 84, color);
                break;
            case SkinHat.Leaf:
                Box(46, 70, 50, 78, new Color(0.4f, 0.26f, 0.13f));
                Box(50, 74, 62, 78, color);
                break;
            case SkinHat.TopHat:
                Box(24, 68, 72, 71, color);
                Box(34, 71, 62, 92, color);
                break;
            case SkinHat.Headphones:
                Box(28, 70, 68, 74, color);
                Box(20, 40, 28, 58, color);
                Box(68, 40, 76, 58, color);
                break;
            case SkinHat.Beanie:
                Box(26, 62, 70, 76, color);
                Disc(48, 80, 5, Color.white);
                break;
            case SkinHat.Horns:
                Box(30, 68, 35, 84, color);
                Box(61, 68, 66, 84, color);
                break;
            case SkinHat.Hood:
                Box(20, 24, 26, 76, color);
                Box(70, 24, 76, 76, color);
                Box(20, 70, 76, 78, color);
                break;
        }
    }

    private void Box(int x0, int y0, int x1, int y1, Color color)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Size, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Size, x1); x++) _pixels[y * Size + x] = color;
        }
    }

    private void Disc(int cx, int cy, int radius, Color color)
    {
        for (int y = cy - radius; y <= cy + radius; y++)
        {
            for (int x = cx - radius; x <= cx + radius; x++)
            {
                int dx = x - cx, dy = y - cy;
                if (dx * dx + dy * dy <= radius * radius && x is >= 0 and < Size && y is >= 0 and < Size) _pixels[y * Size + x] = color;
            }
        }
    }
}
