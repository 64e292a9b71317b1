namespace VoriDazi.Game.Pet;

/// <summary>A flying food picture of the <see cref="FoodPool"/> (its own rect and image): the store's buy effect and the food being dragged to the pet.</summary>
public sealed class FoodEffect : Component
{
    public Image? image;

    /// <summary>Shows a food picture at the picture's own size.</summary>
    public void SetPicture(Sprite? picture)
    {
        if (image is null) return;
        image.sprite = picture;
        if (picture is not null) image.SetNativeSize();
    }
}
