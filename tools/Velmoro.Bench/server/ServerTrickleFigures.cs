using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmoro.Bench;

/// <summary>
/// What feedback forms cost others when two addresses send many of them just above the least rate, so that each would
/// take hours: how soon a newcomer from a third address is answered, and what the server's memory does meanwhile.
/// </summary>
public static class ServerTrickleFigures
{
    /// <summary>A house of 512 places, as the usual limit of some systems makes it.</summary>
    private const long FloodFileLimit = 2048;

    private const int Trickled = 520;
    private const int Newcomers = 5;

    /// <summary>Just above the least rate that the server allows a body.</summary>
    private const int BytesPerSecond = 1100;

    /// <summary>As long as a report of the game may be; the zipped log takes what trickles.</summary>
    private const int DeclaredLength = 5 * 1024 * 1024;

    private const double Megabyte = 1024 * 1024;

    private static readonly IPAddress[] Senders = [IPAddress.Parse("127.0.0.1"), IPAddress.Parse("127.0.0.2")];
    private static readonly IPAddress Newcomer = IPAddress.Parse("127.0.0.3");

    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Trickling = Measure.Sized(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(1));
    private static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan AfterFlood = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan WarmingUp = TimeSpan.FromSeconds(10);

    private const string ServerTime = "POST /velmoro/operation?content=%7B%7D&key=14 HTTP/1.1\r\nHost: 127.0.0.1\r\n"
        + "Content-Length: 0\r\n\r\n";

    private static readonly string FormBegun = "POST /feedback/report HTTP/1.1\r\nHost: 127.0.0.1\r\n"
        + $"Content-Type: multipart/form-data; boundary=b\r\nContent-Length: {DeclaredLength}\r\n\r\n"
        + "--b\r\nContent-Disposition: form-data; name=\"log\"; filename=\"log.zip\"\r\n"
        + "Content-Type: application/zip\r\n\r\n";

    public static void Report()
    {
        using var server = new StandAloneServer(FloodFileLimit);
        if (!Answer(Newcomer, server.Url, WarmingUp))
            throw new TimeoutException("The server does not answer.");
        long before = server.ResidentBytes;
        using var flood = new Trickle(server.Url);
        flood.Run(Trickling);
        Measure.Detail("trickle_held_open", flood.HeldOpen);
        int unanswered = 0;
        Measure.Report("server_trickle_answer_ms", Enumerable.Range(0, Newcomers)
            .Max(_ => Measure.Once(() => unanswered += Answer(Newcomer, server.Url, LongestAnswer) ? 0 : 1)));
        Measure.Detail("trickle_unanswered", unanswered);
        Measure.Detail("trickle_grown_mb", (server.ResidentBytes - before) / Megabyte);
        flood.Dispose();
        Thread.Sleep(AfterFlood);
        Measure.Detail("trickle_after_mb", (server.ResidentBytes - before) / Megabyte);
    }

    /// <summary>Asks the server's time on new connections from the address until one is answered or the time is up.</summary>
    private static bool Answer(IPAddress from, Uri server, TimeSpan time)
    {
        var asking = Stopwatch.StartNew();
        while (asking.Elapsed < time)
        {
            try
            {
                using var connection = Trickle.Open(from, server, ServerTime);
                connection.ReceiveTimeout = (int)time.TotalMilliseconds;
                var answer = new byte[4096];
                int read = connection.GetStream().Read(answer);
                if (Encoding.ASCII.GetString(answer, 0, read).Contains("\"code\":0", StringComparison.Ordinal))
                    return true;
            }
            catch (IOException)
            {
                // Refused or cut: the newcomer tries again, as a client would.
            }
            catch (SocketException)
            {
            }
            Thread.Sleep(10);
        }
        return false;
    }

    /// <summary>The forms, each sent a few bytes at a time, from the two addresses in turn.</summary>
    private sealed class Trickle(Uri server) : IDisposable
    {
        private readonly List<TcpClient> _open = [];
        private readonly CancellationTokenSource _ended = new();
        private readonly Stopwatch _trickling = new();
        private Task? _feeding;
        private long _sentEach;

        public int HeldOpen
        {
            get
            {
                lock (_open)
                    return _open.Count;
            }
        }

        public static TcpClient Open(IPAddress from, Uri server, string sent)
        {
            var connection = new TcpClient(new IPEndPoint(from, 0));
            try
            {
                connection.Connect(IPAddress.Loopback, server.Port);
                connection.GetStream().Write(Encoding.ASCII.GetBytes(sent));
                return connection;
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        /// <summary>Opens the forms, then keeps each of those still open fed, until the time is up; the flood stays open.</summary>
        public void Run(TimeSpan time)
        {
            for (int n = 0; n < Trickled; n++)
            {
                try
                {
                    _open.Add(Open(Senders[n % Senders.Length], server, FormBegun));
                }
                catch (SocketException)
                {
                }
            }
            _trickling.Start();
            while (_trickling.Elapsed < time)
            {
                Feed();
                Thread.Sleep(Tick);
            }
            // Fed on in the background while the newcomers ask, as the flood would be.
            _feeding = Task.Run(() =>
            {
                while (!_ended.IsCancellationRequested)
                {
                    Feed();
                    _ended.Token.WaitHandle.WaitOne(Tick);
                }
            });
        }

        public void Dispose()
        {
            if (_ended.IsCancellationRequested)
                return;
            _ended.Cancel();
            _feeding?.Wait();
            _open.ForEach(connection => connection.Dispose());
            _ended.Dispose();
        }

        /// <summary>
        /// Sends each connection that the server has not closed what keeps it at the rate since the start, however late
        /// this comes on a busy machine, and forgets those that it has closed.
        /// </summary>
        private void Feed()
        {
            int due = (int)(BytesPerSecond * _trickling.Elapsed.TotalSeconds - _sentEach);
            if (due <= 0)
                return;
            byte[] piece = new byte[due];
            Array.Fill(piece, (byte)'x');
            lock (_open)
                _open.RemoveAll(connection => !TrySend(connection, piece));
            _sentEach += due;
        }

        private static bool TrySend(TcpClient connection, byte[] piece)
        {
            try
            {
                connection.Client.Send(piece, SocketFlags.None);
                return true;
            }
            catch (SocketException)
            {
                connection.Dispose();
                return false;
            }
        }
    }
}
