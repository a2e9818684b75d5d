namespace Tessera.ContentBuilder.Images;

/// <summary>The game's icon at every size a desktop asks for, and the Windows icon file made of them.</summary>
public sealed class IconProducer : IContentProducer
{
    public string Key => "icon";

    public void Build(ContentOutput output, int seed)
    {
        var images = ImageNames.AppIconSizes.Select(size => (size, AppIcon.Draw(size))).ToList();
        foreach (var (size, png) in images) output.WriteBytes(ImageNames.AppIcon(size) + ".png", png);
        output.WriteBytes(ImageNames.WindowsIcon, IcoFile.Write(images));
    }
}
