namespace Velmoro.Client;

/// <summary>How far the client has come in a ranked match.</summary>
public enum QualifyingClientStatus { NONE, MATCHING, LOADING, GAMING, SETTLEMENT }
