using System.Globalization;

namespace Velmoro.Client;

/// <summary>The player's account on this device. Whatever has a saved key is saved as soon as it is set.</summary>
public sealed partial class UserDataManager : Singleton<UserDataManager>
{
    /// <summary>The skin that everybody owns.</summary>
    public const int DefaultSkinId = 1;

    /// <summary>-1 until this run has registered.</summary>
    public int m_nUserId = -1;

    public string m_strNickName = "";
    public int m_nCoinNum;
    public int m_nDiamondNum;
    public int m_nCurSkinId = DefaultSkinId;
    public int m_nResSkinId;

    /// <summary>The tutorial is not finished yet.</summary>
    public bool m_bIsNewUser = true;

    public bool m_bHasFirstCharge = true;

    /// <summary>The factor by which a video multiplies a match's reward.</summary>
    public int videoGetCoinMultiple;

    /// <summary>The diamonds that one video pays.</summary>
    public int adDiamondNum;

    public static NativeDataManager LocalData => NativeDataManager.Instance;

    public int UserId
    {
        get => m_nUserId;
        set => LocalData.saveUserId(m_nUserId = value);
    }

    public string NickName
    {
        get => m_strNickName;
        set => LocalData.saveNickName(m_strNickName = value);
    }

    public int CoinNum
    {
        get => m_nCoinNum;
        set => LocalData.saveCoinNum(m_nCoinNum = value);
    }

    public int DiamondNum
    {
        get => m_nDiamondNum;
        set => LocalData.saveDiamondNum(m_nDiamondNum = value);
    }

    /// <summary>The first purchase is made. Its offer stays hidden until the server says that it is not.</summary>
    public bool HasFirstCharge
    {
        get => m_bHasFirstCharge;
        set
        {
            m_bHasFirstCharge = value;
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventUpdateFirstChargeState);
        }
    }

    public int SkinId
    {
        get => m_nCurSkinId;
        set => LocalData.saveSkinId(m_nCurSkinId = value);
    }

    public int ResSkinId
    {
        get => m_nResSkinId;
        set
        {
            if (value != m_nResSkinId)
                LocalData.saveResSkinId(m_nResSkinId = value);
        }
    }

    public void addCoin(int amount) => CoinNum = int.CreateSaturating((long)CoinNum + Math.Max(0, amount));

    public void costCoin(int amount) => CoinNum = Math.Max(0, CoinNum - Math.Max(0, amount));

    public bool getIsFirstGame() => m_bIsNewUser;

    /// <summary>Marks the tutorial as finished.</summary>
    public void setIsFirstGame()
    {
        m_bIsNewUser = false;
        LocalData.saveNewUser(tutorialFinished: true);
    }

    public int getSkinId() => SkinId;

    public void setSkinId(int skinId) => SkinId = skinId;

    public int GetSkinResID() => ResSkinId;

    public void SetSkinResID(int resourceId) => ResSkinId = resourceId;

    /// <summary>Makes the skin of this row the player's hero.</summary>
    public void ChooseHero(SkinItemConfig skin)
    {
        setSkinId(skin.id);
        SetSkinResID(int.Parse(skin.skinId, CultureInfo.InvariantCulture));
    }

    public bool getIsUnlockSkinId(int skinId) => LocalData.getSkinUnlock(SkinKey(skinId));

    public void setUnlockSkinId(int skinId, bool unlocked) => LocalData.saveSkinState(SkinKey(skinId), unlocked);

    /// <param name="ids">Separated by commas.</param>
    public void UnlockSkins(string? ids)
    {
        foreach (string piece in (ids ?? "").Split(','))
        {
            if (int.TryParse(piece, out int id))
                setUnlockSkinId(id, true);
        }
    }

    public void clearSkinData()
    {
        SkinId = DefaultSkinId;
        foreach (var skin in ConditionManager.Instance.getSkinConfigItem())
            setUnlockSkinId(skin.id, false);
    }

    private static string SkinKey(int skinId) => $"skinIdlock{skinId}";
}
