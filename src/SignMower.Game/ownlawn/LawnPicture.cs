
namespace SignMower.Game;

/// <summary>
/// A lawn made from a player's picture, in the format of the levels' own pictures: the 500 x 500 grass
/// picture (red marks the weeds, sampled at column 5c and row 10r from the bottom) and the sign picture
/// (the player's picture reduced to a square of 100 x 100, which is also what is kept of it).
/// </summary>
public sealed record LawnPicture(Picture Grass, Picture Sign, int Weeds);
