namespace Tarquell;

/// <summary>A named font size. <see cref="LTOption.LTSize"/> gives its points, which the name does not always tell.</summary>
public enum FSize
{
    T1 = 0,
    T11 = 1,
    T16 = 2,
    T17 = 3,
    T18 = 4,
    T18_2 = 5,
    T20 = 6,
    T20_2 = 7,
    T22 = 8,
    T24 = 9,
    T26 = 10,
    T26_2 = 11,
    T26_3 = 12,
    T26_5 = 13,
    T26_6 = 14,
    T28 = 15,
    T30 = 16,
    T32 = 17,
    T30_4 = 18,
    T35 = 19,
    T36 = 20,
    T38 = 21,
    T40 = 22,
    T45 = 23,
    T45_5 = 24,
    T50 = 25,
    T55 = 26,
    T60 = 27,
    T65 = 28,
    T75 = 29,
    T80 = 30,
    T100 = 31,
    T150 = 32,
    T260 = 33,

    /// <summary>No size.</summary>
    TNone = 9999,
}
