using System.Globalization;
using VoriDazi.Game.App;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Dresses the pet's rig in what the wardrobe says is worn: the skin, and the hat, glasses,
/// accessory and clothes on their slots. It dresses the pet on its first frame and each time it
/// comes back, and follows the wardrobe's load messages while active. Clothes 10, the hero suit,
/// lives on two slots of its own (the suit in front, the cape behind) instead of the clothes slot.
/// </summary>
public sealed class CharacterLoadView : Component
{
    public IRigView? skeletonGraphic;

    // Slot names, as the rig names them.
    public string accPath = PetRig.AccSlot;
    public string clothesPath = PetRig.ClothesSlot;
    public string clothesPath10 = PetRig.Clothes10Slot;
    public string clothesPath10_2 = PetRig.Clothes10BackSlot;
    public string hatPath = PetRig.HatSlot;
    public string glassPath = PetRig.GlassSlot;

    public RigSlot? accSlot, clothesSlot, clothes10Slot, clothes10_2Slot, hatSlot, glassSlot;
    public bool isInit;
    public PetSkinStoreData? petSkinStoreData;

    /// <summary>The id of clothes that are worn on the two slots of their own.</summary>
    public const int HeroClothes = 10;

    /// <summary>The five load messages with their loaders.</summary>
    private readonly (string key, Action<int> load)[] loaders;

    public CharacterLoadView()
    {
        loaders =
        [
            (MessageKey.Pet.LoadAccCharacter, LoadAcc), (MessageKey.Pet.LoadClothesCharacter, LoadClothes),
            (MessageKey.Pet.LoadSkinCharacter, LoadSkin), (MessageKey.Pet.LoadHatCharacter, LoadHat),
            (MessageKey.Pet.LoadGlassCharacter, LoadGlass),
        ];
    }

    protected override void Awake()
    {
        skeletonGraphic ??= GetComponent<RigGraphic>();
        var state = skeletonGraphic?.state;
        if (state is null) return;
        accSlot = state.FindSlot(accPath);
        clothesSlot = state.FindSlot(clothesPath);
        clothes10Slot = state.FindSlot(clothesPath10);
        clothes10_2Slot = state.FindSlot(clothesPath10_2);
        hatSlot = state.FindSlot(hatPath);
        glassSlot = state.FindSlot(glassPath);
    }

    protected override void Start()
    {
        petSkinStoreData ??= DataPlayer.GetModule<PetSkinStoreData>();
        Dress();
        isInit = true;
    }

    protected override void OnEnable()
    {
        foreach (var (key, load) in loaders) MessageSystem.StartListening(key, load);
        if (isInit) Dress();
    }

    protected override void OnDisable()
    {
        foreach (var (key, load) in loaders) MessageSystem.StopListening(key, load);
    }

    /// <summary>Puts on everything worn: accessory, clothes, skin, hat, glasses.</summary>
    public void Dress()
    {
        var store = petSkinStoreData;
        if (store is null) return;
        LoadAcc(store.GetItemIdUsing(PetItemType.Acc));
        LoadClothes(store.GetItemIdUsing(PetItemType.Clothes));
        LoadSkin(store.GetItemIdUsing(PetItemType.Skin));
        LoadHat(store.GetItemIdUsing(PetItemType.Hat));
        LoadGlass(store.GetItemIdUsing(PetItemType.Glass));
    }

    public void LoadAcc(int id) => Wear(accSlot, "dct/", id);

    public void LoadHat(int id) => Wear(hatSlot, "hat/", id);

    public void LoadGlass(int id) => Wear(glassSlot, "glass/", id);

    /// <summary>The hero suit goes on its two slots of the same names; any other clothes on the clothes slot; 0 takes everything off.</summary>
    public void LoadClothes(int id)
    {
        if (id == HeroClothes)
        {
            clothesSlot?.ClearAttachment();
            clothes10Slot?.SetAttachment(clothesPath10);
            clothes10_2Slot?.SetAttachment(clothesPath10_2);
            return;
        }
        clothes10Slot?.ClearAttachment();
        clothes10_2Slot?.ClearAttachment();
        if (id == 0) clothesSlot?.ClearAttachment();
        else clothesSlot?.SetAttachment("clothes/" + Id(id));
    }

    /// <summary>Skins are named by their ids ("0" is the classic pet).</summary>
    public void LoadSkin(int id) => skeletonGraphic?.state.SetSkin(Id(id));

    private static void Wear(RigSlot? slot, string prefix, int id)
    {
        if (slot is null) return;
        if (id == 0) slot.ClearAttachment();
        else slot.SetAttachment(prefix + Id(id));
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
