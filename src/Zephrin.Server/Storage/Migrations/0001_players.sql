CREATE TABLE "Secrets" (
    "Name" TEXT NOT NULL PRIMARY KEY,
    "Value" TEXT NOT NULL
);

CREATE TABLE "Players" (
    "Id" TEXT NOT NULL PRIMARY KEY,
    "Name" TEXT,
    "Number" INTEGER NOT NULL
);

CREATE TABLE "Identities" (
    "Provider" INTEGER NOT NULL,
    "Subject" TEXT NOT NULL,
    "PlayerId" TEXT NOT NULL REFERENCES "Players" ON DELETE CASCADE,
    PRIMARY KEY ("Provider", "Subject"),
    UNIQUE ("PlayerId", "Provider")
);

CREATE TABLE "Sessions" (
    "TokenHash" TEXT NOT NULL PRIMARY KEY,
    "PlayerId" TEXT NOT NULL REFERENCES "Players" ON DELETE CASCADE
);

CREATE TABLE "Items" (
    "PlayerId" TEXT NOT NULL REFERENCES "Players" ON DELETE CASCADE,
    "Key" TEXT NOT NULL,
    "Json" TEXT NOT NULL,
    PRIMARY KEY ("PlayerId", "Key")
);
