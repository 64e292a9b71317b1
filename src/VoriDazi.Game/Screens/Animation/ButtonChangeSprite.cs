namespace VoriDazi.Game.Screens;

/// <summary>A two-look button (the settings switches): one icon and panel when selected, another when not.</summary>
public sealed class ButtonChangeSprite : Component
{
    public Button? button;
    public Image? image;
    public Sprite? selectIcon;
    public Sprite? unSelectIcon;
    public Image? panel;
    public Sprite? selectPanel;
    public Sprite? unSelectPanel;

    public void InitOrUpdateView(bool isSelect) => Show(isSelect);

    public void OnClick(bool isSelect) => Show(isSelect);

    private void Show(bool isSelect)
    {
        if (image is not null) image.sprite = isSelect ? selectIcon : unSelectIcon;
        if (panel is not null) panel.sprite = isSelect ? selectPanel : unSelectPanel;
    }
}
