/*
 * Checks the separate icon PNGs, then the images packed into the Windows icon file. Check reads
 * the bytes; CheckIco walks the icon's directory and hands each embedded image to CheckPng, the
 * same test the separate files get. Findings gather in one shared list, and a fault in one image
 * does not stop the checks of the others.
 */
using System.Buffers.Binary;
using Tessera.Engine.Rendering;
using Tessera.Game.Data;

namespace Tessera.Content;

/// <summary>
/// The game's icon: a square PNG of each size the window and the desktop entry take, and the Windows icon
/// file holding those of up to 256 pixels, each image in it a PNG of the size its entry says.
/// </summary>
public sealed class IconRules : IContentRules
{
    private const int IcoLargestSide = 256;
    private const int IcoHeaderBytes = 6;
    private const int IcoEntryBytes = 16;

    public string Family => "icon";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        foreach (var size in ContentNames.AppIconSizes)
        {
            var file = ContentNames.AppIcon(size) + ContentNames.ImageExtension;
            if (ContentFile.ReadBytes(assetsFolder, file, ContentFile.MaxMediaBytes, "icon", "icon", problems) is { } png)
                CheckPng(file, png, size, problems);
        }
        var ico = ContentFile.ReadBytes(assetsFolder, ContentNames.WindowsIcon, ContentFile.MaxMediaBytes, "icon", "icon", problems);
        if (ico != null) CheckIco(ico, problems);
        return problems;
    }

    private static void CheckPng(string file, byte[] png, int size, List<ContentProblem> problems)
    {
        var read = PngHeader.ReadSize(png);
        if (read == null)
        {
            problems.Add(new ContentProblem(file, 0, "icon-format", "is not a PNG image"));
            return;
        }
        if (read.Value != (size, size))
        {
            problems.Add(new ContentProblem(file, 0, "icon-size", $"is {read.Value.Width}x{read.Value.Height}; the icon of this name is {size}x{size}"));
            return;
        }
        // A readable header says nothing about the data after it, so the image is decoded in full
        // and the result dropped.
        try
        {
            ImageDecoder.Decode(png, file);
        }
        catch (InvalidDataException e)
        {
            problems.Add(new ContentProblem(file, 0, "icon-format", $"cannot be decoded: {e.Message}"));
        }
    }

    private static void CheckIco(byte[] ico, List<ContentProblem> problems)
    {
        var file = ContentNames.WindowsIcon;
        // The length test comes first so that the header reads stay in range. The file must open
        // with 0 and then 1, the type number for icons.
        if (ico.Length < IcoHeaderBytes || BinaryPrimitives.ReadUInt16LittleEndian(ico) != 0 || BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)) != 1)
        {
            problems.Add(new ContentProblem(file, 0, "icon-format", "is not a Windows icon file"));
            return;
        }
        var wanted = ContentNames.AppIconSizes.Where(s => s <= IcoLargestSide).ToHashSet();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // Three images need 6 + 3 * 16 = 54 bytes; past this test every entry can be sliced.
        if (ico.Length < IcoHeaderBytes + count * IcoEntryBytes)
        {
            problems.Add(new ContentProblem(file, 0, "icon-format", $"names {count} images but is cut short before their directory ends"));
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(IcoHeaderBytes + i * IcoEntryBytes, IcoEntryBytes);
            // One byte cannot hold 256, so the format writes it as 0. Only the width is taken,
            // since CheckPng demands that both sides equal it.
            var size = entry[0] == 0 ? IcoLargestSide : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The sum is made as long because two large ints could overflow to a negative number
            // and pass.
            if (length <= 0 || offset < 0 || (long)offset + length > ico.Length)
            {
                problems.Add(new ContentProblem(file, 0, "icon-format", $"its image {i + 1} lies outside the file"));
                continue;
            }
            CheckPng($"{file} (image {i + 1})", ico.AsSpan(offset, length).ToArray(), size, problems);
            // The size counts as present even if CheckPng found fault, so a bad image is not also
            // reported as lacking. One outside the file never gets here, so its size stays wanted
            // unless another entry supplies it.
            wanted.Remove(size);
        }
        if (wanted.Count > 0)
            problems.Add(new ContentProblem(file, 0, "icon-size", $"lacks the sizes {string.Join(", ", wanted.Order())}"));
    }
}
