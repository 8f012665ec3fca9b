namespace Velmoro.Client;

/// <summary>The languages in the order of the language table's columns.</summary>
public enum ELanguageType { eCN = 1, eEN, eBaXi, eES, eRU, eCN_TR, eJP, eKR, eEND }
