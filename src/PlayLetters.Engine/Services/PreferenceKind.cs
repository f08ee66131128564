/*
 * Tags a stored value's type; typed getters return their default on mismatch.
 */
namespace PlayLetters.Engine.Services;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
