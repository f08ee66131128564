namespace PlayLetters.Game.Tests.Scenes;

/// <summary>Thrown out of the frame when the scene logs an error a test did not expect, so the test fails there.</summary>
public sealed class UnexpectedSceneErrorException(string message, Exception? inner) : Exception(message, inner);
