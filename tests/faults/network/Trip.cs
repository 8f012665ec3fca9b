using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>One walk of a journey, over a wire that may fail.</summary>
public sealed class Trip : IDisposable
{
    private readonly Journey _journey;
    private readonly ScriptedPlayer _player;

    public Trip(Journey journey)
    {
        _journey = journey;
        _player = new(beforeBoot: Prepare, serverSettings: [.. Journeys.QuickServer, .. journey.ServerSettings]);
        _player.Server.Add(Wire = new Wire(_player.Server));
    }

    public Wire Wire { get; }

    public ScriptedPlayer Player => _player;

    public TestServer Server => _player.Server;

    public void Dispose() => _player.Dispose();

    /// <summary>Walks for as long as the steps can be taken. Until the wire has struck, all of them must be.</summary>
    public void Walk(Action<string>? atStage = null)
    {
        var moment = TimeSpan.FromSeconds(0.1);
        using var patience = _player.Time.CreateTimer(_ => GiveUpIfImpatient(), null, moment, moment);
        try
        {
            _player.BootReadyToPlay();
            foreach (string stage in _journey.Walk(_player))
                atStage?.Invoke(stage);
        }
        catch (Exception obstacle) when (Wire.HasStruck && obstacle is not FaultException)
        {
            _player.KeyUp(Enum.GetValues<Key>());
        }
    }

    /// <summary>Boots and takes the way into a match, which the journey's mishaps may block.</summary>
    public void Enter()
    {
        _player.BootReadyToPlay();
        _journey.Entrance(_player);
    }

    /// <summary>Gets home by clicks and patience, and stays until the last late reply has come.</summary>
    public void GoHome()
    {
        Wire.Trouble = null;
        new WayHome(_player).Take();
        Assert.False(TempNetData.Instance.isInGame, "A match runs behind the home panel.");
        Assert.True(Wire.OpenSocket is null, "The battle socket is open at home.");
    }

    /// <summary>The home panel works when it leads into a room that hears the player, and a sync restores the balances.</summary>
    public void CheckThatHomeWorks()
    {
        Wire.RefusesSocketsWith = null;
        _journey.Entrance(_player);
        _player.WaitForMatch();
        var account = UserDataManager.Instance;
        _player.WaitUntil(() => Wire.OpenSocket is { Posted: > 1, Received: > 1 });
        Assert.Equal(UIType.UI_Null, UIManager.GetStackTopUIType());
        Assert.False(UIManager.IsLoading());

        account.checkAccountSync();
        _player.WaitForSync();
        var kept = Server.Get<AccountStore>().Use(account.UserId, held => (held.Coins, held.Diamonds));
        Assert.Equal(kept, (account.CoinNum, account.DiamondNum));
    }

    /// <summary>Breaks out of whichever step is waiting.</summary>
    private void GiveUpIfImpatient()
    {
        if (Wire is { HasStruck: true, Trouble.Mishap.EndsPatience: true })
            throw new OperationCanceledException();
    }

    private void Prepare()
    {
        NativeDataManager.Instance.setNewMoneySystem(1);
        NativeDataManager.Instance.saveCoinNum(1000);
        NativeDataManager.Instance.saveDiamondNum(1000);
        _journey.BeforeBoot?.Invoke();
    }
}
