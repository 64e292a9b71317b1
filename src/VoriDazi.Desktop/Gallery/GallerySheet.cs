namespace VoriDazi.Desktop.Gallery;

/// <summary>One page of the gallery: a title and the cells laid out on it.</summary>
public sealed class GallerySheet(string title)
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public string title { get; set; } = title;

    public List<GalleryCell> cells { get; } = new();
}
