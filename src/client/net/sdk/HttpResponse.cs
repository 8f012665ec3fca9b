namespace Velmoro.Client;

public delegate void HttpCallback(HttpResponse response);

/// <summary>One finished request, as the bridge hands it over.</summary>
public sealed record HttpResponse(string szReqTaskGuid, bool bSuc, long lResultCode, string szErrorStr, byte[] aContent);
