/*
 * Sends the ids of the current room, user and entity, and judges the reply by its code alone. The
 * match ends on a code that Refusal does not list, such as 0; a listed one, such as -32, or a
 * reply without a code changes nothing.
 */
namespace Velmoro.Client;

/// <summary>Asks the server to close the player's timed room, and ends the match when it has.</summary>
public sealed class RoomNet : Component
{
    private enum Refusal { NoUserId = -34, NoEntityId = -33, NoSuchRoom = -32, NoRoomId = -31, ServerError = -1 }

    public void startGameOverRequest()
    {
        var play = TempNetData.Instance;
        string url = $"{NetConfig.HttpUrl}/velmoro/operation"
            + $"?content=%7BroomId:{play.roomId},uid:{play.userId},eid:{play.entityId}%7D"
            + $"&key={NetConfig.RoomKey}&protocolVer={NetConfig.httpProtocolVer}&checkout={NetConfig.checkout}";
        NetManager.Instance.postHttpTask(url, "", response);
    }

    private static void response(NetData reply)
    {
        if (reply.ReadTree()["code"].Int is { } code && !Enum.IsDefined((Refusal)code))
            GameConfigs.RoomNetTimeOver(GameConfigs.GameOverType.GameOver);
    }
}
