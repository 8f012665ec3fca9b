namespace Velmoro.Client;

// A device whose id was lost, with the file that held it, asks to keep the account that its saved settings still name.
public sealed partial class UserDataManager
{
    /// <summary>The saved account and the digest of its device's id, when this run's id is not the one it was made for.</summary>
    private (int UserId, string Digest)? ClaimOfLostDevice()
    {
        string digest = LocalData.getRegisteredHardid();
        int savedId = LocalData.getUserId();
        bool isLost = m_nUserId == -1 && savedId > 0 && LocalData.getRegisterFlag() && digest != ""
            && digest != Secret.Digest(DeviceHelper.getDeviceId());
        return isLost ? (savedId, digest) : null;
    }

    private static void ReportClaim(int claimed, int userId) => Log.Warning(userId == claimed
        ? $"Account {userId} is kept under the device's new id."
        : $"The server knows no account {claimed} for this device, which is account {userId} from now on.");
}
